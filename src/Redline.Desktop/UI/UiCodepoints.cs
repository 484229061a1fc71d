namespace Redline.Desktop.UI;

/// <summary>
/// The characters the game shows: Latin with the French accents, the common punctuation, the narrow no-break space
/// (the group separator of French number formatting) and a few symbols.
/// </summary>
internal static class UiCodepoints
{
    public static int[] Build()
    {
        var list = new List<int>(512);
        AddRange(list, 0x20, 0x7E);
        AddRange(list, 0xA0, 0xFF);
        AddRange(list, 0x100, 0x17F);
        AddRange(list, 0x2010, 0x2027);
        AddRange(list, 0x2030, 0x203A);
        AddRange(list, 0x2190, 0x2193);
        list.AddRange(new[] { 0x2009, 0x200A, 0x202F, 0x205F, 0x20AC, 0x2122, 0x2212, 0x221E, 0x2605, 0x2606, 0x2713, 0x2715, 0x25B6, 0x25C0, 0x2630 });
        return list.ToArray();
    }

    private static void AddRange(List<int> list, int first, int last)
    {
        for (int c = first; c <= last; c++)
        {
            list.Add(c);
        }
    }
}
