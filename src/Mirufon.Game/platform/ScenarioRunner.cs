using System.Globalization;
using Mirufon.Engine;
using Mirufon.Game.Content;
using Mirufon.Game.UI;

namespace Mirufon.Game.Platform;

/// <summary>
/// Plays dialogue scripts on its own canvas above the scene that started them. A block shows its lines one at a time; a tap
/// (or Enter or Space) first finishes the typing, then moves past the line, which runs the line's
/// commands on the host in order. A line shows the picture it names, and none when it names none.
/// "スキップ" moves past every remaining line at once, commands included.
/// A block that ends without having called QuizOpen, and without handing on to another block, gives the
/// screen back itself, so the scene is never left hidden; an unknown message gives it back at once.
/// Hidden, and so deaf to input, while no block plays.
/// </summary>
public sealed class ScenarioRunner : Component, IScenarioRunner
{
    /// <summary>Above the quiz's canvases, below the notice toast and the scene fader.</summary>
    public const int SortOrder = 500;

    public const float CharactersPerSecond = 36f;

    private ScenarioScripts _scripts = null!;
    private IScenarioHost _host = null!;
    private DialogueView _view = null!;

    private ScenarioBlock? _block;
    private int _line;
    private StringInfo _text = new("");
    private float _typed;
    private int _run;
    private int _startFrame;
    private bool _returned;
    private bool _inCommands;
    private string? _handOver;

    public bool IsPlaying => _block is not null;

    private bool LineTyped => _typed >= _text.LengthInTextElements;

    /// <summary>Builds the runner's canvas (hidden) in the current scene; it goes with the scene.</summary>
    public static ScenarioRunner Create(Runtime runtime, ScenarioScripts scripts, IScenarioHost host)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        ArgumentNullException.ThrowIfNull(scripts);
        ArgumentNullException.ThrowIfNull(host);
        ScenarioRunner? runner = null;
        runtime.Build(() =>
        {
            var root = UiBuilder.Canvas(runtime, "ScenarioRunner", SortOrder);
            runner = root.AddComponent<ScenarioRunner>();
            runner._scripts = scripts;
            runner._host = host;
            runner._view = DialogueView.Build(root, runner.Advance, runner.Skip);
        });
        return runner!;
    }

    /// <summary>
    /// Starts the block at once. Sent by a line's SenarioPlay, it takes over once that line's commands
    /// are done; sent from outside while a block plays, it replaces that block.
    /// </summary>
    public void SendScenarioMessage(string messageName)
    {
        ArgumentNullException.ThrowIfNull(messageName);
        // Sent from a line's own SenarioPlay: the block hands on once that line's commands are done.
        if (_inCommands) _handOver = messageName;
        else Play(messageName);
    }

    public void LoadPictures(string messageName)
    {
        if (_scripts.Find(messageName) is { } block) _view.LoadPictures(messageName, block.Lines);
    }

    /// <summary>A tap: finishes the typing, or moves past a fully shown line.</summary>
    public void Advance()
    {
        if (_block is null) return;
        if (LineTyped)
        {
            PassLine(show: true);
            return;
        }
        _typed = _text.LengthInTextElements;
        ShowTyped(_typed);
    }

    /// <summary>Moves past every remaining line of the block on screen, running their commands in order.</summary>
    public void Skip()
    {
        var run = _run;
        while (_block is not null && _run == run) PassLine(show: false);
    }

    protected override void Update()
    {
        if (_block is null) return;
        // The key that sent the message this frame must not also dismiss the first line.
        if (Time.FrameCount != _startFrame && !Runtime.Ui.InputBlocked
            && (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space) || Input.GetPadDown(PadButton.A)))
        {
            Advance();
            if (_block is null) return;
        }
        if (!LineTyped)
        {
            _typed = MathF.Min(_typed + Time.DeltaTime * CharactersPerSecond, _text.LengthInTextElements);
            ShowTyped(_typed);
        }
        _view.Tick(Time.DeltaTime, Time.TimeSinceStart, LineTyped);
    }

    private void Play(string message)
    {
        var block = _scripts.Find(message);
        if (block is null)
        {
            Stop();
            _host.ScenarioReturn();
            return;
        }
        _run++;
        _block = block;
        _line = 0;
        _returned = false;
        _startFrame = Time.FrameCount;
        _view.Open(message);
        if (block.Lines.Count == 0) End();
        else ShowLine();
    }

    private void ShowLine()
    {
        var line = _block!.Lines[_line];
        _view.ShowLine(line);
        _text = new StringInfo(line.Text);
        _typed = 0;
        ShowTyped(0);
    }

    private void ShowTyped(float typed)
    {
        var count = Math.Min((int)typed, _text.LengthInTextElements);
        _view.SetText(count == 0 ? "" : _text.SubstringByTextElements(0, count));
    }

    private void PassLine(bool show)
    {
        RunCommands(_block!.Lines[_line].Commands);
        if (_handOver is { } next)
        {
            _handOver = null;
            Play(next);
            return;
        }
        if (++_line < _block.Lines.Count)
        {
            if (show) ShowLine();
        }
        else
        {
            End();
        }
    }

    private void RunCommands(IReadOnlyList<ScenarioCommand> commands)
    {
        _inCommands = true;
        try
        {
            foreach (var command in commands) Call(command);
        }
        finally
        {
            _inCommands = false;
        }
    }

    private void Call(ScenarioCommand command)
    {
        if (command.Name == ScenarioCommands.QuizOpen)
        {
            _returned = true;
            _host.ScenarioReturn();
        }
        else if (!_host.RunScenarioCommand(command.Name, command.Argument))
        {
            throw new InvalidOperationException($"Scenario block {_block!.Message} calls an unknown command '{command.Name}'.");
        }
    }

    private void End()
    {
        var returned = _returned;
        Stop();
        if (!returned) _host.ScenarioReturn();
    }

    private void Stop()
    {
        _block = null;
        _handOver = null;
        _view.Close();
    }
}
