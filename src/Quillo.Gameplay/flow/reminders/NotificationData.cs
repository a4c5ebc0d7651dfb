namespace Quillo.Gameplay;

/// <summary>One reminder to come back to the game.</summary>
public sealed class NotificationData
{
    public int id;
    public int priority;

    /// <summary>In local time.</summary>
    public DateTime date;

    public string? title;
    public string? message;

    /// <summary>Whole seconds until it is due.</summary>
    public int seconds => (int)(date - World.Current.Host.Device.LocalNow).TotalSeconds;

    public override string ToString() => $"{{id={id}, priority={priority}, date={date}, title={title}, message={message}}}";
}
