/*
 * Gives reminder tests a notification service of their own, so nothing reaches the real desktop.
 * Start launches a dbus-daemon on a socket in the caller's folder, connects to it and claims the
 * well-known notification name. Calls then arrive in HandleMethodAsync, which records them in
 * Shown or Closed and replies. Dispose ends the connection and then the daemon.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;

namespace Mirufon.Desktop.Tests.Platform;

/// <summary>
/// A private session bus (dbus-daemon) with a small stand-in for the desktop's notification service on
/// it, which remembers what it was asked to show and to close.
/// </summary>
internal sealed class NotificationServer : IPathMethodHandler, IDisposable
{
    /// <summary>
    /// The type is written in full because plain Process would mean the neighbouring test namespace
    /// here.
    /// </summary>
    private readonly System.Diagnostics.Process _daemon;
    private readonly DBusConnection _connection;
    /// <summary>
    /// The first notification gets id 41, the number tests expect to see closed; later ones count
    /// up from there.
    /// </summary>
    private uint _nextId = 41;

    private NotificationServer(System.Diagnostics.Process daemon, string address, DBusConnection connection)
    {
        _daemon = daemon;
        Address = address;
        _connection = connection;
    }

    public string Address { get; }
    public List<(string App, string Summary, string Body)> Shown { get; } = [];
    public List<uint> Closed { get; } = [];

    /// <summary>
    /// Hides System.IO.Path inside this class, so Start has to name that type in full.
    /// </summary>
    public string Path => "/org/freedesktop/Notifications";
    public bool HandlesChildPaths => false;

    public static bool CanRun => File.Exists("/usr/bin/dbus-daemon");

    public static NotificationServer Start(string folder)
    {
        var start = new ProcessStartInfo("dbus-daemon") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in new[] { "--session", "--nofork", "--print-address=1", "--address=unix:path=" + System.IO.Path.Combine(folder, "bus") })
            start.ArgumentList.Add(a);
        var daemon = System.Diagnostics.Process.Start(start)!;
        // Keeps standard error drained; a full pipe would otherwise block the daemon.
        _ = daemon.StandardError.ReadToEndAsync();
        // Blocks until the daemon prints its address, and gives null if it ends without printing
        // one.
        var address = daemon.StandardOutput.ReadLine() ?? throw new InvalidOperationException("dbus-daemon gave no address");
        var connection = new DBusConnection(address);
        var server = new NotificationServer(daemon, address, connection);
        connection.ConnectAsync().AsTask().GetAwaiter().GetResult();
        // The handler goes in before the name is claimed, so a client that finds the name also
        // finds something to answer it.
        connection.AddMethodHandler(server);
        connection.RequestNameAsync("org.freedesktop.Notifications", RequestNameOptions.Default).GetAwaiter().GetResult();
        return server;
    }

    public ValueTask HandleMethodAsync(MethodContext context)
    {
        var request = context.Request;
        if (request.MemberAsString == "Notify")
        {
            var reader = request.GetBodyReader();
            var app = reader.ReadString();
            // The body can only be read in order, so the replaced id and the icon are read and
            // dropped to reach the summary. What follows the text is left unread.
            reader.ReadUInt32();
            reader.ReadString();
            var summary = reader.ReadString();
            var body = reader.ReadString();
            uint id;
            // One lock covers the record and its id, so ids follow the order of Shown even if
            // calls overlap.
            lock (Shown)
            {
                Shown.Add((app, summary, body));
                id = _nextId++;
            }
            using var writer = context.CreateReplyWriter("u");
            writer.WriteUInt32(id);
            context.Reply(writer.CreateMessage());
        }
        else if (request.MemberAsString == "CloseNotification")
        {
            lock (Closed) Closed.Add(request.GetBodyReader().ReadUInt32());
            // A null signature means an empty reply; the caller still gets its answer.
            using var writer = context.CreateReplyWriter(null);
            context.Reply(writer.CreateMessage());
        }
        else
        {
            context.ReplyUnknownMethodError();
        }
        return ValueTask.CompletedTask;
    }

    public void Dispose()
    {
        _connection.Dispose();
        _daemon.Kill();
        _daemon.WaitForExit();
        _daemon.Dispose();
    }
}
