namespace Mirufon.Engine;

/// <summary>
/// The game's log file, an application service: one line per thing worth knowing after the fact
/// (no sound device, a damaged save kept aside, a scene change). Never anything personal. Any thread may write.
/// </summary>
public interface IGameLog
{
    void Write(string line);
}
