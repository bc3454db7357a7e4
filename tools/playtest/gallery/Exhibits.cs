/*
 * Lists, subject by subject, the labelled pictures that the gallery lays out on its sheets. Models
 * come as functions that build a node, which Upright and Still hand on to a ModelPicture instead
 * of calling them. Props and sprites are found by reflection in the static fields of the content's
 * assembly, so a new mesh or sprite kept in one joins without a change here. The sequences are
 * deferred, though Props collects its meshes as soon as All is called.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Kestrow;
using Truffeline.Content;

namespace Truffeline.Playtest;

internal sealed record Exhibit(string Label, Sprite Picture);

/// <summary>Everything the gallery shows, by subject.</summary>
internal static class Exhibits
{
    private static readonly Vector3 FromAbove = new(38, -15, 0);

    public static IEnumerable<(string Subject, IEnumerable<Exhibit> Exhibits)> All(Assemblies assemblies) =>
    [
        ("dip-items", DipModels.Items.Select(item => Upright($"{item}", () => Dipped(item, null)))),
        ("dipped", DipModels.Items.Select((item, i) => Upright($"{item}", () => Dipped(item, Flavour(i * 2))))),
        ("vip-figures", VipModels.Items.SelectMany(Vip)),
        ("pieces", PieceModels.Items.Select((item, i) =>
            Still($"{item}", FromAbove, () => ItemIcons.Show(PieceModels.Of(item).Mesh, Flavour(i * 2))))),
        ("sheets", SheetPatterns.Items.Select(item => new Exhibit($"{item}", Sprite.FromTexture(SheetPatterns.Of(item))))),
        ("icons", ItemIcons.Items.Select(item => new Exhibit($"{item}", ItemSprites.Of(item)))),
        ("props", Props(assemblies)),
        ("sprites", Declared<Sprite>().Select(sprite => new Exhibit(sprite.Label, sprite.Asset))),
    ];

    private static IEnumerable<Exhibit> Props(Assemblies assemblies)
    {
        // A nameless mesh is labelled by its type and field: one in the field Crumb of
        // ChocolateBar becomes "ChocolateBar.Crumb", which Settings.Of matches. Once such a field
        // is renamed, its setting no longer applies and the mesh is shown as assemblies.Of finds
        // it.
        var meshes = Declared<Mesh>().ToList();
        // Labels must differ from mesh to mesh, as ToDictionary throws on a repeated key; two
        // nameless meshes in one list would share theirs.
        var named = meshes.ToDictionary(mesh => mesh.Label, mesh => mesh.Asset);
        return meshes.Select(mesh => Still(mesh.Label, FromAbove,
            () => Settings.Of(mesh.Label, mesh.Asset, assemblies, label => named[label]) ?? assemblies.Of(mesh.Asset)));
    }

    /// <summary>The assets that the content keeps in static fields, singly or in lists.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The content's assembly is kept whole.")]
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "The content's assembly is kept whole.")]
    private static IEnumerable<(string Label, T Asset)> Declared<T>()
        where T : Asset =>
        (from type in typeof(Art).Assembly.GetTypes()
         where !type.ContainsGenericParameters
         from field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
         where field.FieldType == typeof(T) || field.FieldType.IsAssignableTo(typeof(IEnumerable<T>))
         let value = field.GetValue(null)
         from asset in value is T one ? [one] : value as IEnumerable<T> ?? []
         select (asset.Name.Length > 0 ? asset.Name : $"{type.Name}.{field.Name}", asset))
        .DistinctBy(entry => entry.asset);

    private static Material Flavour(int index) => Chocolates.Of(FlavourItem(index)).Set;

    /// <summary>
    /// Wraps round, so that an index past the end still finds a chocolate: were there five, index 7
    /// would give the one at index 2.
    /// </summary>
    private static SkinItem FlavourItem(int index) => Chocolates.Items.ElementAt(index % Chocolates.Items.Count);

    private static IEnumerable<Exhibit> Vip(SkinItem item, int index)
    {
        yield return Still($"{item}", ItemIcons.Raised, () => ItemIcons.Cast(item, FlavourItem(index)));
        // Two chocolates on from the cast's, so the two pictures differ in flavour as long as
        // there are more than two to choose from.
        yield return Upright("far half", () => ItemIcons.Show(VipModels.Of(item).FarHalf, Flavour(index + 2), new(-15, -35, 0)));
    }

    private static Node Dipped(SkinItem item, Material? chocolate)
    {
        var model = DipModels.Of(item);
        var node = ItemIcons.Show(chocolate is null ? model.Bare : model.Covered, model.Material, model.DisplayAngles);
        // Null stands for the undipped item: it keeps the bare mesh and gets no coat.
        if (chocolate is not null)
        {
            node.AddChild(ItemIcons.Show(model.Coat, chocolate));
        }

        return node;
    }

    private static Exhibit Still(string label, Vector3 view, Func<Node> build) =>
        new(label, Sprite.FromTexture(new ModelPicture(512, build) { ViewAngles = view }));

    private static Exhibit Upright(string label, Func<Node> build) =>
        Still(label, ItemIcons.Raised, () => ItemIcons.LeaningBack(build()));
}
