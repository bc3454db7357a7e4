/*
 * Names the mediations to choose from; Dummy makes development builds simulate ads.
 */
namespace DavodEdiraz.Ads;

public enum AdMediationType
{
    Dummy = -1,
    MopubWaterfall = 0,
    ApplovinMax = 10,
    IronsourceLevelplay = 20,
    AdmobOpenbidding = 30,
}
