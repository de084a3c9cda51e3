namespace Mirufon.ArtGen.Fonts;

/// <summary>
/// Walks Type 2 charstrings to find which global and local subroutines a glyph calls, following the
/// calls down. Hint masks are skipped by the stem count seen so far, as the format requires.
/// </summary>
internal sealed class SubrTracer(byte[] cff, IReadOnlyList<(int Start, int Length)> globals)
{
    private const int MaxDepth = 10; // the format's own limit on nested calls

    private int _stems;
    private int _stack;

    public HashSet<int> UsedGlobals { get; } = [];

    public void Trace((int Start, int Length) glyph, IReadOnlyList<(int Start, int Length)> locals, HashSet<int> usedLocals)
    {
        _stems = 0;
        _stack = 0;
        var last = new List<int>();
        Run(glyph, locals, usedLocals, last, 0);
    }

    public static int Bias(int count) => count < 1240 ? 107 : count < 33900 ? 1131 : 32768;

    // Returns true when the charstring ended the glyph (endchar), so callers stop too.
    private bool Run((int Start, int Length) code, IReadOnlyList<(int Start, int Length)> locals, HashSet<int> usedLocals, List<int> numbers, int depth)
    {
        if (depth > MaxDepth) throw new InvalidDataException("Charstring subroutines nest too deep.");
        var i = code.Start;
        var end = code.Start + code.Length;
        while (i < end)
        {
            int b = cff[i];
            if (b == 28) { Push(numbers, (short)((cff[i + 1] << 8) | cff[i + 2])); i += 3; continue; }
            if (b >= 32 && b <= 246) { Push(numbers, b - 139); i++; continue; }
            if (b >= 247 && b <= 250) { Push(numbers, (b - 247) * 256 + cff[i + 1] + 108); i += 2; continue; }
            if (b >= 251 && b <= 254) { Push(numbers, -(b - 251) * 256 - cff[i + 1] - 108); i += 2; continue; }
            if (b == 255) { Push(numbers, 0); i += 5; continue; }
            i++;
            switch (b)
            {
                case 1 or 3 or 18 or 23: // hstem, vstem, hstemhm, vstemhm
                    _stems += _stack / 2;
                    Clear(numbers);
                    break;
                case 19 or 20: // hintmask, cntrmask: leading numbers are an implied vstem
                    _stems += _stack / 2;
                    Clear(numbers);
                    i += (_stems + 7) / 8;
                    break;
                case 10 or 29: // callsubr, callgsubr
                {
                    var subrs = b == 10 ? locals : globals;
                    var index = numbers[^1] + Bias(subrs.Count);
                    numbers.RemoveAt(numbers.Count - 1);
                    _stack--;
                    (b == 10 ? usedLocals : UsedGlobals).Add(index);
                    if (Run(subrs[index], locals, usedLocals, numbers, depth + 1)) return true;
                    break;
                }
                case 11: // return
                    return false;
                case 14: // endchar
                    return true;
                case 12:
                    i++;
                    Clear(numbers);
                    break;
                default:
                    Clear(numbers);
                    break;
            }
        }
        return false;
    }

    private void Push(List<int> numbers, int value)
    {
        numbers.Add(value);
        _stack++;
    }

    private void Clear(List<int> numbers)
    {
        numbers.Clear();
        _stack = 0;
    }
}
