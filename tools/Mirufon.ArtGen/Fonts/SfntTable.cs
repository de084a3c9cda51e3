namespace Mirufon.ArtGen.Fonts;

/// <summary>One entry of a face's table directory: where the table's bytes sit in the source file.</summary>
internal readonly record struct SfntTable(uint Tag, int Offset, int Length)
{
    public string TagText => string.Create(4, Tag, static (span, tag) =>
    {
        for (var i = 0; i < 4; i++) span[i] = (char)((tag >> (24 - 8 * i)) & 0xFF);
    });
}
