/*
 * Translates between the engine's key codes and raylib's through one table built when the class is
 * first used. Build lists the irregular keys by hand and fills the digit, letter and function-key
 * runs by offset. The reverse lookup is derived from that same table, so a pair added in Build
 * serves both directions, and a device code without a pair comes back as None.
 */
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>Which raylib key stands for each engine key.</summary>
internal static class KeyMap
{
    public static readonly (KeyCode Key, KeyboardKey Device)[] Pairs = Build();

    /// <summary>
    /// Static fields initialize in textual order, so this must stay below Pairs, or it would read
    /// null and the type would fail to load. ToDictionary also throws on a repeated device key, so
    /// a raylib key may appear in only one pair.
    /// </summary>
    private static readonly Dictionary<int, KeyCode> ByDevice = Pairs.ToDictionary(p => (int)p.Device, p => p.Key);

    /// <summary>The engine key of a raylib key code, or None for a key the engine does not know.</summary>
    public static KeyCode FromDevice(int device) => ByDevice.GetValueOrDefault(device, KeyCode.None);

    private static (KeyCode, KeyboardKey)[] Build()
    {
        var pairs = new List<(KeyCode, KeyboardKey)>
        {
            (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Return, KeyboardKey.Enter),
            (KeyCode.Escape, KeyboardKey.Escape),
            (KeyCode.Space, KeyboardKey.Space),
            (KeyCode.Delete, KeyboardKey.Delete),
            (KeyCode.Insert, KeyboardKey.Insert),
            (KeyCode.Home, KeyboardKey.Home),
            (KeyCode.End, KeyboardKey.End),
            (KeyCode.PageUp, KeyboardKey.PageUp),
            (KeyCode.PageDown, KeyboardKey.PageDown),
            (KeyCode.UpArrow, KeyboardKey.Up),
            (KeyCode.DownArrow, KeyboardKey.Down),
            (KeyCode.LeftArrow, KeyboardKey.Left),
            (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.LeftShift, KeyboardKey.LeftShift),
            (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl),
            (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt),
            (KeyCode.RightAlt, KeyboardKey.RightAlt),
            (KeyCode.KeypadEnter, KeyboardKey.KpEnter),
            (KeyCode.Minus, KeyboardKey.Minus),
            (KeyCode.Equals, KeyboardKey.Equal),
            (KeyCode.Comma, KeyboardKey.Comma),
            (KeyCode.Period, KeyboardKey.Period),
            (KeyCode.Slash, KeyboardKey.Slash),
            (KeyCode.Semicolon, KeyboardKey.Semicolon),
            (KeyCode.Quote, KeyboardKey.Apostrophe),
            (KeyCode.LeftBracket, KeyboardKey.LeftBracket),
            (KeyCode.RightBracket, KeyboardKey.RightBracket),
            (KeyCode.Backslash, KeyboardKey.Backslash),
            (KeyCode.BackQuote, KeyboardKey.Grave),
        };

        // The contiguous runs line up one to one.
        for (int i = 0; i < 10; i++)
        {
            // Adding i relies on both enums numbering their digits consecutively from zero: i = 3
            // pairs Alpha3 with Three, and Keypad3 with Kp3.
            pairs.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
            pairs.Add((KeyCode.Keypad0 + i, KeyboardKey.Kp0 + i));
        }

        for (int i = 0; i < 26; i++) pairs.Add((KeyCode.A + i, KeyboardKey.A + i));
        // The last step, i = 11, pairs F12 with F12; higher function keys get no pair and so read
        // as None.
        for (int i = 0; i < 12; i++) pairs.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        return pairs.ToArray();
    }
}
