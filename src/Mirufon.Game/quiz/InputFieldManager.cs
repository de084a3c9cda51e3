using Mirufon.Engine;

namespace Mirufon.Game.Quiz;

/// <summary>Holds the echo field that shows the letters entered.</summary>
public sealed class InputFieldManager : Component
{
    public const string FieldName = "InputField";

    public InputField? inputField;

    protected override void Start() => inputField = Runtime.Find(FieldName)?.GetComponent<InputField>();

    /// <summary>Empties the echo.</summary>
    public void GetInputName()
    {
        if (inputField is not null) inputField.Text = "";
    }
}
