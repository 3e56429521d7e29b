/*
 * Mirrors the memory layout of SDL 2's event union, so that a native event can be copied whole and
 * read through typed fields. Fields overlap, as Key, WheelNotches and X do at offset 20, so Type
 * has to be checked before the others are trusted.
 */
using System.Runtime.InteropServices;

namespace FifteenBanners.Desktop;

/// <summary>The fields of SDL's event union that the game reads. Which of them mean anything depends on the type.</summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal unsafe struct SdlEvent
{
    [FieldOffset(0)]
    public EventType Type;

    [FieldOffset(12)]
    public WindowChange Change;

    /// <summary>
    /// UTF-8 that ends in a zero byte.
    /// </summary>
    [FieldOffset(12)]
    public fixed byte Text[32];

    [FieldOffset(16)]
    public byte MouseButton;

    [FieldOffset(20)]
    public KeyCode Key;

    [FieldOffset(20)]
    public int WheelNotches;

    [FieldOffset(20)]
    public int X;

    [FieldOffset(24)]
    public int Y;

    public enum EventType : uint
    {
        Window = 0x200,
        KeyDown = 0x300,
        KeyUp = 0x301,
        TextInput = 0x303,
        MouseMotion = 0x400,
        MouseDown = 0x401,
        MouseUp = 0x402,
        MouseWheel = 0x403,
    }

    public enum WindowChange : byte
    {
        Shown = 1,
        Minimized = 7,
        Maximized = 8,
        Restored = 9,
    }

    /// <summary>
    /// Keys without a character are their scancode with bit 30 set: Home is 0x4A + 0x40000000.
    /// </summary>
    public enum KeyCode
    {
        Backspace = 8,
        Return = 13,
        Escape = 27,
        Delete = 127,
        Home = 0x4000004A,
        End = 0x4000004D,
        Right = 0x4000004F,
        Left = 0x40000050,
        KeypadEnter = 0x40000058,
    }
}
