namespace Truffeline.Platform.Services;

/// <summary>The network of the ads shown on a return to the app. Its answers and events may come on any thread.</summary>
public interface IAppOpenAdService
{
    /// <summary>Answers with an ad, an error text, or neither.</summary>
    void Load(string unitId, Action<IAppOpenAd?, string?> done);
}

/// <summary>A loaded ad, good for one showing.</summary>
public interface IAppOpenAd : IDisposable
{
    event Action? Opened;
    event Action? Clicked;
    event Action<AppOpenPayment>? Paid;
    event Action? Closed;
    event Action<string?>? Failed;

    void Show();
}

/// <param name="Micros">In millionths of the currency.</param>
public sealed record AppOpenPayment(long Micros, string Currency, string Precision, string Source, string SourceInstance);
