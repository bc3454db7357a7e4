namespace Truffeline.Platform.Services;

public interface IAdvertisingIdService
{
    void Request(Action<AdvertisingIdAnswer> done);
}

public sealed record AdvertisingIdAnswer(string Id, bool AllowsTracking, string Error = "");

/// <summary>Answers as a phone does whose owner has opted out of tracking.</summary>
public sealed class LocalAdvertisingId : StandIn, IAdvertisingIdService
{
    public string Id { get; set; } = Guid.Empty.ToString();

    public void Request(Action<AdvertisingIdAnswer> done) =>
        Answer(succeeded => done(succeeded ? new(Id, false) : new("", false, "The advertising identifier is unavailable.")));
}
