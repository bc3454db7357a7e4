using Kestrow;
using Truffeline.Platform.Services;

namespace Truffeline.Playtest;

/// <summary>
/// Keeps its own account of what the player is owed: one payment for a cleared stage, one for a completed case and for each
/// of its faces, and one for an ad that was watched for coins. Any other payment is an error.
/// </summary>
public sealed class CoinAudit
{
    /// <summary>The payments to come, each with the amounts it may have.</summary>
    private readonly List<int[]> owed = [];
    private readonly List<long> payments = [];
    private readonly HashSet<int> completeCases = [];
    private GameManagerBase? game;
    private bool isStageCounted;
    private long earned;

    public CoinAudit(LocalMediation network) =>
        network.RewardedAds.Earned += (_, _, _) => owed.Add([.. Scenes.FindAll<AddCoin>().Select(offer => offer.coinNum)]);

    /// <summary>To be called after every frame.</summary>
    /// <exception cref="OverpaymentException"/>
    public void Watch()
    {
        foreach (var amount in payments)
        {
            if (!owed.Remove(owed.Find(amounts => amounts.Contains((int)amount)) ?? []))
            {
                throw new OverpaymentException($"{amount} coins were paid in frame {GameTime.Frame}, and none were owed.");
            }
        }

        payments.Clear();
        if (game is not { IsAlive: true } && Scenes.Find<GameManagerBase>() is { } next)
        {
            Follow(next);
        }

        if (game is { IsAlive: true, CurrentState: GameState.GameClear } && !isStageCounted)
        {
            isStageCounted = true;
            game.GetStageCoin(out var tripled, out var plain);
            owed.Add([plain, tripled]);
        }

        if (Scenes.IsLoaded(SceneNames.Showcase))
        {
            CountCompletedCases();
        }
    }

    private void Follow(GameManagerBase next)
    {
        if (game is null)
        {
            var coin = UserData.Instance.Coin;
            earned = coin.Accumulation;
            coin.OnChanged += () =>
            {
                if (coin.Accumulation != earned)
                {
                    payments.Add(coin.Accumulation - earned);
                    earned = coin.Accumulation;
                }
            };
            var models = ModelManager.Instance;
            completeCases.UnionWith(Enumerable.Range(0, models.ModelNum.Count).Where(setNum => models.IsMaked(setNum)));
        }

        (game, isStageCounted) = (next, false);
        owed.Clear();
    }

    private void CountCompletedCases()
    {
        foreach (var each in ShowcaseManager.Instance.cases)
        {
            if (!ModelManager.Instance.IsMaked(each.SetNum))
            {
                completeCases.Remove(each.SetNum);
            }
            else if (completeCases.Add(each.SetNum))
            {
                var faces = each.Node.Scene!.Roots
                    .SelectMany(root => root.AllBelow<FaceWithCoinManager>(includeInactive: true))
                    .Single();
                owed.Add([each.OrderData.NormalCoin, each.OrderData.ReawrdCoin]);
                owed.AddRange(Enumerable.Repeat<int[]>([faces.face.Get<FaceWithCoin>().coinNum], faces.faceNum));
            }
        }
    }
}
