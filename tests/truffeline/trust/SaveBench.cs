using System.Security.Cryptography;
using System.Text.Json.Nodes;
using DavodEdiraz.StageSystem;
using Kestrow;
using Truffeline.Playtest;

namespace Truffeline.Tests;

/// <summary>A save of three complete cases and some coins, which a test can damage again and again.</summary>
public abstract class SaveBench : ShowcaseBench
{
    private readonly Dictionary<string, byte[]> files;

    protected SaveBench()
    {
        Complete(cases: 3);
        Earn(500);
        Showcase.UnlockDecoration(0, 1);
        Showcase.cases[0].Decorator.Switch(1);
        MySkinManager.Instance.GetSkin(SkinItem.chocolate_ruby);
        StageScoreManager.Default.Success(stageId: 6, score: 3, continueCount: 0);
        UserData.Instance.ClearCount = 7;
        UserData.Instance.StoreLevel["Category2"] = 2;
        GameManagerBase.Instance.SaveData();
        Relaunch();
        Saved = Progress.OfRunningGame();
        SavedValues = Kept();
        Runtime.Dispose();
        files = Directory.GetFiles(Folder, "*", SearchOption.AllDirectories).ToDictionary(path => path, File.ReadAllBytes);
    }

    protected Progress Saved { get; }

    /// <summary>What <see cref="Kept"/> said of the sound save.</summary>
    protected string[] SavedValues { get; }

    protected IEnumerable<string> SavedFiles => files.Keys;

    protected string SettingsFile => Path.Join(Folder, StoredSettings.FileName);

    protected JsonObject SavedSettings => JsonNode.Parse(files[SettingsFile])!.AsObject();

    protected IEnumerable<string> Losses => Progress.OfRunningGame().LostSince(Saved);

    /// <summary>What the running game holds of the player's: every confection, case, item and decoration, and the figures.</summary>
    protected static string[] Kept()
    {
        var user = UserData.Instance;
        return
        [
            .. Progress.OfRunningGame().Gains.Order(StringComparer.Ordinal),
            $"{user.Coin.Current} coins of {user.Coin.Accumulation}", $"{user.ClearCount} cleared",
            .. user.StoreLevel.Select(level => $"store {level.Key} at {level.Value}"),
        ];
    }

    /// <summary>Starts on the sound save after some damage to it, and answers the warnings of that start.</summary>
    protected string[] LaunchAfter(Action damage)
    {
        var earlier = 0;
        Relaunch(() =>
        {
            Directory.Delete(Folder, recursive: true);
            foreach (var (path, content) in files)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(path)!);
                File.WriteAllBytes(path, content);
            }

            damage();
            earlier = Logged(LogLevel.Warning).Count();
        });
        return [.. Logged(LogLevel.Warning).Skip(earlier)];
    }

    protected string[] LaunchWith(string json, params IEnumerable<string> keys) => LaunchAfter(() =>
    {
        var settings = SavedSettings;
        foreach (var key in keys)
        {
            settings[key] = JsonNode.Parse(json);
        }

        File.WriteAllText(SettingsFile, settings.ToJsonString());
        Reseal(SettingsFile);
    });

    /// <summary>Records the file's new content in the save's manifest, as a forger who knows the layout would.</summary>
    protected void Reseal(string path)
    {
        var manifestPath = Path.Join(Folder, Platform.SavedFiles.ManifestName);
        var manifest = JsonNode.Parse(File.ReadAllBytes(manifestPath))!.AsObject();
        manifest["files"]![Path.GetRelativePath(Folder, path)] = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(path)));
        File.WriteAllText(manifestPath, manifest.ToJsonString());
    }
}
