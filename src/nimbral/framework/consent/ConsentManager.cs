namespace DavodEdiraz.Consent;

/// <summary>Keeps the player's privacy consent.</summary>
public sealed partial class ConsentManager : SettingsObject<ConsentManager>;
