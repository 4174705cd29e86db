/*
 * Pairs the two key enums by matching their member names once, when the class is first used, and
 * keeps the result as a list.
 */
using Engine.Input;
using Raylib_cs;

namespace Desktop;

/// <summary>Raylib's key codes for the layer's keys (the keypad's Enter is Enter too).</summary>
public static class KeyMap
{
    /// <summary>
    /// Must stay above Pairs: static initializers run in textual order, and Build reads this array.
    /// </summary>
    private static readonly string[] DigitNames = ["Zero", "One", "Two", "Three", "Four", "Five", "Six", "Seven", "Eight", "Nine"];

    public static IReadOnlyList<(KeyboardKey Raylib, Key Key)> Pairs { get; } = Build();

    private static List<(KeyboardKey, Key)> Build()
    {
        var pairs = new List<(KeyboardKey, Key)>();
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key == Key.None) continue;
            var name = key.ToString();
            // Alpha3 ends in '3', and '3' - '0' is 3, which gives "Three".
            if (name.StartsWith("Alpha", StringComparison.Ordinal)) name = DigitNames[name[^1] - '0'];
            // A key with no Raylib member of the same name gets no pair.
            if (Enum.TryParse<KeyboardKey>(name, out var rk)) pairs.Add((rk, key));
        }
        pairs.Add((KeyboardKey.KpEnter, Key.Enter));
        return pairs;
    }
}
