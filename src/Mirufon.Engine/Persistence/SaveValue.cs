/*
 * Carries a value with its kind and maps kinds to and from the type column's names, so SaveStore
 * can write a row and rebuild the same value at load.
 */
namespace Mirufon.Engine.Persistence;

/// <summary>One typed save-store value: bools and ints in <see cref="Number"/>, strings and record-list JSON in <see cref="Text"/>.</summary>
internal readonly record struct SaveValue(SaveValueKind Kind, long Number, string Text)
{
    public static SaveValue Of(bool value) => new(SaveValueKind.Bool, value ? 1 : 0, "");

    public static SaveValue Of(int value) => new(SaveValueKind.Int, value, "");

    public static SaveValue OfString(string value) => new(SaveValueKind.String, 0, value);

    public static SaveValue OfList(string json) => new(SaveValueKind.List, 0, json);

    /// <summary>
    /// Decides whether SaveStore binds the value column as integer or text.
    /// </summary>
    public bool IsNumber => Kind is SaveValueKind.Bool or SaveValueKind.Int;

    /// <summary>
    /// Must mirror TryParseTypeName: a new kind without its own arm would be stored as "list".
    /// </summary>
    public string TypeName => Kind switch
    {
        SaveValueKind.Bool => "bool",
        SaveValueKind.Int => "int",
        SaveValueKind.String => "string",
        _ => "list",
    };

    /// <summary>
    /// Matches case exactly; on null, SaveStore reports the row as damaged and doesn't load it.
    /// </summary>
    public static SaveValueKind? TryParseTypeName(string name) => name switch
    {
        "bool" => SaveValueKind.Bool,
        "int" => SaveValueKind.Int,
        "string" => SaveValueKind.String,
        "list" => SaveValueKind.List,
        _ => null,
    };

    /// <summary>The stored name of a kind.</summary>
    public static string NameOf(SaveValueKind kind) => new SaveValue(kind, 0, "").TypeName;
}
