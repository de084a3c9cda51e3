namespace Mirufon.Game.Platform;

/// <summary>How the crash reporter's dependency check came out; only <see cref="Available"/> lets it run.</summary>
public enum CrashReporterStatus
{
    Available = 0,
    UnavailableDisabled,
    UnavailableInvalid,
    UnavailableMissing,
    UnavailablePermission,
    UnavailableOther,
}
