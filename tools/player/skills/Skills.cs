namespace Truffeline.Playtest;

internal static class Skills
{
    /// <summary>In the order they are tried: what lies on top comes first.</summary>
    public static Skill[] Create() =>
    [
        new AdSkill(),
        new AlertSkill(),
        new TermsSkill(),
        new SideSceneSkill(),
        new AfterMakeSkill(),
        new ShelfSkill(),
        new ShowcaseMenuSkill(),
        new ClearScreenSkill(),
        new MoldSkill(),
        new SheetSkill(),
        new PackingSkill(),
        new DockingSkill(),
        new DigSkill(),
        new MeltSkill(),
        new DipSkill(),
        new ToppingSkill(),
        new SauceSkill(),
    ];
}
