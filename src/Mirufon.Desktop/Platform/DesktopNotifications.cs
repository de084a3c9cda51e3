/*
 * Shows and closes desktop notifications by calling the session bus synchronously. Show and Close
 * each hand a lambda to Call, which opens a connection for that one request, waits for the reply
 * and turns the listed failures into null. The two message builders lay out the request bodies. No
 * connection is kept between calls, so the id returned by Show is all that links a later Close to
 * its notification.
 */
using Tmds.DBus.Protocol;

namespace Mirufon.Desktop.Platform;

/// <summary>
/// The desktop's notification service (org.freedesktop.Notifications on the session bus). Without a
/// session bus, or with nobody serving notifications on it, every call quietly does nothing.
/// </summary>
internal sealed class DesktopNotifications
{
    public const string AppName = "ミルフォン";

    private const string Service = "org.freedesktop.Notifications";
    private const string ObjectPath = "/org/freedesktop/Notifications";
    /// <summary>
    /// Covers connecting and the request together, so a caller is blocked for about five seconds at
    /// worst.
    /// </summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    private readonly string? _address;

    public DesktopNotifications(string? address) => _address = address;

    /// <summary>On the session bus of this login, if there is one.</summary>
    public static DesktopNotifications Session() => new(DBusAddress.Session);

    /// <summary>Shows a notification; its id, or null when none could be shown.</summary>
    public uint? Show(string summary, string body) => Call(connection =>
        connection.CallMethodAsync(NotifyMessage(connection, summary, body), (m, _) => m.GetBodyReader().ReadUInt32(), null));

    /// <summary>
    /// Returns the id only because Call needs a value; the result is dropped, so a failed close
    /// looks like a successful one.
    /// </summary>
    public void Close(uint id) => Call<uint>(async connection =>
    {
        await connection.CallMethodAsync(CloseMessage(connection, id)).ConfigureAwait(false);
        return id;
    });

    /// <summary>
    /// The struct constraint makes T? a real nullable, so null means failure and stays distinct
    /// from an id of 0.
    /// </summary>
    private T? Call<T>(Func<DBusConnection, Task<T>> call) where T : struct
    {
        if (string.IsNullOrEmpty(_address)) return null;
        try
        {
            using var connection = new DBusConnection(_address);
            // The work runs on the pool, so its continuations never need the blocked calling
            // thread. GetResult rethrows the original exception, not an AggregateException, which
            // the type filter below relies on.
            return Task.Run(async () =>
            {
                await connection.ConnectAsync().ConfigureAwait(false);
                return await call(connection).ConfigureAwait(false);
            }).WaitAsync(Patience).GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is DBusExceptionBase or TimeoutException or IOException or System.Net.Sockets.SocketException
            or ArgumentException or InvalidOperationException or NotSupportedException)
        {
            return null;
        }
    }

    private static MessageBuffer NotifyMessage(DBusConnection connection, string summary, string body)
    {
        using var writer = connection.GetMessageWriter();
        // The writes below must follow this signature in order and type: s, u, s, s, s, as, a{sv},
        // i.
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify",
            signature: "susssasa{sv}i");
        writer.WriteString(AppName);
        // Zero replaces no earlier notification, so each call shows a new one.
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(summary);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue> { ["urgency"] = VariantValue.Byte(1) });
        // Minus one leaves the display time to the notification service.
        writer.WriteInt32(-1);
        return writer.CreateMessage();
    }

    private static MessageBuffer CloseMessage(DBusConnection connection, uint id)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "CloseNotification",
            signature: "u");
        writer.WriteUInt32(id);
        return writer.CreateMessage();
    }
}
