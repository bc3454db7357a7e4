/*
 * Gives a case its form, colours and patterned paper from one of two fixed lists, by its number in
 * the campaign. For picks the list by whether the case is a VIP's, and Of turns the hexadecimal
 * colours of an entry into Color values.
 */
namespace Truffeline.Content;

/// <summary>What sets a case apart. The linings are chosen to set off the chocolate that is ordered for them.</summary>
internal sealed record CaseLook(CaseForm Form, Color Paint, Color Lining, Material Paper)
{
    private static readonly CaseLook[] Ordinary =
    [
        Of(CaseForm.Arch, 0xF58FB0, 0xFFE3E8, Signs.Stripes),
        Of(CaseForm.Heart, 0x8F5636, 0xFFD9B0, Signs.Dots),
        Of(CaseForm.Cloud, 0x74BDF0, 0xFFF2B8, Signs.Dots),
        Of(CaseForm.Gable, 0xF5C542, 0xDCE9FF, Signs.Diamonds),
        Of(CaseForm.Wave, 0x4FC3C7, 0xC9F0FF, Signs.Stripes),
        Of(CaseForm.Shell, 0x9A7FDB, 0xEBE0FF, Signs.Diamonds),
        Of(CaseForm.Gable, 0xF2784B, 0xFFF6E4, Signs.Stripes),
        Of(CaseForm.Cloud, 0x86C95F, 0xF4FBD9, Signs.Diamonds),
        Of(CaseForm.Arch, 0x6C95E3, 0xC4E0FB, Signs.Dots),
    ];

    private static readonly CaseLook[] Grand =
    [
        Of(CaseForm.Crown, 0x6B3FB0, 0x9A6BDB, Signs.Diamonds),
        Of(CaseForm.Shell, 0xB3283F, 0xF5707A, Signs.Stripes),
        Of(CaseForm.Dome, 0x22488F, 0x3F7FD1, Signs.Diamonds),
        Of(CaseForm.Shell, 0x17706F, 0x3AB0A6, Signs.Diamonds),
        Of(CaseForm.Crown, 0x3A3547, 0xD63A45, Signs.Stripes),
        Of(CaseForm.Dome, 0x74285C, 0xA8478A, Signs.Stripes),
        Of(CaseForm.Crown, 0x1F7A4D, 0x6FD49B, Signs.Diamonds),
    ];

    public static CaseLook For(int setNum)
    {
        var isVip = Campaign.Cases[setNum].IsVip;
        var looks = isVip ? Grand : Ordinary;
        // Counts the earlier cases of the same kind, so that each kind walks through its own list
        // in order, however the two are mixed, and starts again at its end. With three ordinary
        // cases and one VIP's before it, an ordinary case takes Ordinary[3]; the tenth ordinary
        // case takes Ordinary[0] again.
        return looks[Campaign.Cases.Take(setNum).Count(plan => plan.IsVip == isVip) % looks.Length];
    }

    private static CaseLook Of(CaseForm form, int paint, int lining, Material paper) =>
        new(form, Color.Hex(paint), Color.Hex(lining), paper);
}
