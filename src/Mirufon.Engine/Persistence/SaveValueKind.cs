namespace Mirufon.Engine.Persistence;

/// <summary>What a save-store row holds; stored as its lower-case name in the type column.</summary>
internal enum SaveValueKind
{
    Bool,
    Int,
    String,
    List,
}
