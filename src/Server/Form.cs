using System.Globalization;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Http.Features;

namespace FifteenBanners.Server;

/// <summary>The fields of a request. A missing or malformed one refuses it with a <see cref="BadHttpRequestException"/>.</summary>
internal sealed class Form(IFormCollection fields)
{
    private const int LargestBody = 1024 * 1024;

    public static async Task<Form> Read(HttpRequest request)
    {
        // Refused unread, the rest of the body is drained, so that the sender gets to hear the answer.
        if (request.ContentLength > LargestBody)
        {
            throw new BadHttpRequestException("The body is over 1 MB.", StatusCodes.Status413PayloadTooLarge);
        }

        if (request.ContentType?.StartsWith("application/x-www-form-urlencoded", StringComparison.OrdinalIgnoreCase) != true)
        {
            throw new BadHttpRequestException("The body is not a form.", StatusCodes.Status415UnsupportedMediaType);
        }

        request.HttpContext.Features.GetRequiredFeature<IHttpMaxRequestBodySizeFeature>().MaxRequestBodySize = LargestBody;
        try
        {
            return new Form(await request.ReadFormAsync());
        }
        catch (Exception error) when (error is InvalidDataException or InvalidOperationException or NotSupportedException)
        {
            throw new BadHttpRequestException("The form is malformed.");
        }
    }

    public string Text(string name, int longest = LargestBody) =>
        fields[name] is [{ } text] && text.Length <= longest ? text : throw Malformed(name);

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
}
