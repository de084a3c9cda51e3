namespace Mirufon.Engine;

/// <summary>Marks a root of UI drawn over the 3D view; higher sort orders draw on top and take input first.</summary>
public sealed class Canvas : Component
{
    public int SortOrder { get; set; }
}
