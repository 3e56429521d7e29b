using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace FifteenBanners.Server;

/// <summary>The fields of a request. A missing or malformed one refuses it with a <see cref="BadHttpRequestException"/>.</summary>
/// <remarks>
/// The game sends its fields in UTF-8, and escapes every byte beyond the plain letters. A field that holds other bytes,
/// raw or escaped, is refused rather than read with a stand-in character, which would make two different ids one, and
/// store a text that nobody sent.
/// </remarks>
internal sealed class Form(Dictionary<string, List<string>> fields)
{
    private static readonly UTF8Encoding Strict = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public static async Task<Form> Read(HttpRequest request)
    {
        // Refused unread, the rest of the body is drained, so that the sender gets to hear the answer.
        if (request.ContentLength > Limits.LargestBody)
        {
            throw new BadHttpRequestException("The body is over 1 MB.", StatusCodes.Status413PayloadTooLarge);
        }

        if (request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase) != true)
        {
            throw new BadHttpRequestException("The body is not a form.", StatusCodes.Status415UnsupportedMediaType);
        }

        request.HttpContext.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = Limits.LargestBody;
        using var body = new MemoryStream();
        await request.Body.CopyToAsync(body);
        return new Form(Fields(body.GetBuffer().AsSpan(0, (int)body.Length)));
    }

    public string Text(string name, int longest = Limits.LargestBody) =>
        fields.GetValueOrDefault(name) is [{ } text] && text.Length <= longest ? text : throw Malformed(name);

    public string Text(string name, int longest, Func<string, bool> isSound) =>
        Text(name, longest) is var text && isSound(text) ? text : throw Malformed(name);

    public string Filled(string name) => Text(name) is var text && !string.IsNullOrWhiteSpace(text) ? text : throw Malformed(name);

    public int Whole(string name) =>
        int.TryParse(Text(name), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int number)
            ? number
            : throw Malformed(name);

    public int Whole(string name, int least, int most) =>
        Whole(name) is var number && number >= least && number <= most ? number : throw Malformed(name);

    public int OneOf(string name, params ReadOnlySpan<int> allowed) =>
        Whole(name) is var number && allowed.Contains(number) ? number : throw Malformed(name);

    private static BadHttpRequestException Malformed(string name) => new($"The field {name} is missing or malformed.");

    /// <summary>Names and values joined by "=", the pairs by "&amp;", each with "+" for a space and "%" before two hex digits.</summary>
    private static Dictionary<string, List<string>> Fields(ReadOnlySpan<byte> body)
    {
        Dictionary<string, List<string>> fields = [];
        int count = 0;
        foreach (Range range in body.Split((byte)'&'))
        {
            ReadOnlySpan<byte> pair = body[range];
            if (pair.IsEmpty)
            {
                continue;
            }

            if (++count > Limits.MostFields)
            {
                throw new BadHttpRequestException("The form is malformed.");
            }

            int equals = pair.IndexOf((byte)'=');
            string name = Unescaped(equals < 0 ? pair : pair[..equals]);
            string value = equals < 0 ? "" : Unescaped(pair[(equals + 1)..]);
            if (!fields.TryGetValue(name, out List<string>? values))
            {
                fields[name] = values = [];
            }

            values.Add(value);
        }

        return fields;
    }

    /// <summary>
    /// The text that the bytes stand for. A "%" without two hex digits after it stands for itself, as forms are commonly
    /// read; a NUL is refused, as the game sends none.
    /// </summary>
    private static string Unescaped(ReadOnlySpan<byte> escaped)
    {
        byte[] bytes = new byte[escaped.Length];
        int length = 0;
        for (int i = 0; i < escaped.Length; i++)
        {
            byte next = escaped[i];
            if (next == '+')
            {
                next = (byte)' ';
            }
            else if (next == '%' && i + 2 < escaped.Length && IsHex(escaped[i + 1]) && IsHex(escaped[i + 2]))
            {
                next = (byte)((HexValue(escaped[i + 1]) << 4) | HexValue(escaped[i + 2]));
                i += 2;
            }

            bytes[length++] = next;
        }

        try
        {
            string text = Strict.GetString(bytes, 0, length);
            return text.Contains('\0', StringComparison.Ordinal) ? throw new BadHttpRequestException("The form is malformed.") : text;
        }
        catch (DecoderFallbackException)
        {
            throw new BadHttpRequestException("The form is not UTF-8 text.");
        }
    }

    private static bool IsHex(byte digit) => char.IsAsciiHexDigit((char)digit);

    private static int HexValue(byte digit) => digit <= '9' ? digit - '0' : (digit | 0x20) - 'a' + 10;
}
