namespace Truffeline.Platform.Services;

public interface IHeaderBiddingService
{
    void Start(string appId);

    /// <summary>Answers, on any thread, whether there is a bid, and with the bid or the error for the consumer.</summary>
    void Request(BidRequest request, IMediationService consumer, Action<bool, object> done);
}

public sealed record BidRequest(AdShape Shape, string? SlotId, int Width = 0, int Height = 0);

public sealed class LocalHeaderBidding : StandIn, IHeaderBiddingService
{
    /// <summary>Null until started.</summary>
    public string? AppId { get; private set; }

    public List<BidRequest> Requests { get; } = [];

    public void Start(string appId) => AppId = appId;

    public void Request(BidRequest request, IMediationService consumer, Action<bool, object> done)
    {
        Requests.Add(request);
        Answer(succeeded => done(succeeded, succeeded ? "Bid" : "No bid"));
    }
}
