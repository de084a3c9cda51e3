namespace Mirufon.Game.Platform;

/// <summary>The crash reporter: checks what it needs in the background, then is brought up by taking its default instance.</summary>
public interface ICrashReporter
{
    Task<CrashReporterStatus> CheckAndFixDependenciesAsync();

    /// <summary>Brings crash reporting up; from then on a crash is written down.</summary>
    void ObtainDefaultInstance();
}
