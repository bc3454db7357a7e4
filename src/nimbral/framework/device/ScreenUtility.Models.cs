/*
 * Holds a fixed table of known screens and finds rows in it by resolution or by size. The lookups
 * share one search that falls back to the first row, so callers get the undefined model instead of
 * null. The numbers behind the sizes carry meaning, since their ranges tell notched iPhones from
 * iPads. GetSafeArea takes its simulated areas from these rows.
 */
namespace DavodEdiraz;

public static partial class ScreenUtility
{
    private const int NotchedIphone = 1000;
    private const int Ipad = 2000;

    /// <summary>
    /// A member without a value is one more than the member before it, so iPhone_14ProMax is 1005.
    /// A new phone must stay in the block that starts at 1000 to count as notched.
    /// </summary>
    public enum Size
    {
        Undefined = -1,
        iPhone_X_XS_11Pro_12mini_13mini = NotchedIphone,
        iPhone_XR_11,
        iPhone_XSMax_11ProMax,
        iPhone_12_12Pro_13_13Pro_14,
        iPhone_12ProMax_13ProMax_14Plus,
        iPhone_14ProMax,
        iPad_Pro110 = Ipad,
        iPad_Pro129,
    }

    /// <summary>The screens whose safe areas the editor can simulate, after one row that stands for all others.</summary>
    public static IReadOnlyList<Model> Models => Runtime.Current.Get<ModelTable>().Rows;

    /// <summary>The row with the screen's resolution, held either way.</summary>
    public static Model GetModels() =>
        Find(model => model.Resolution == (Display.Width, Display.Height) || model.Resolution == (Display.Height, Display.Width));

    public static Model GetModel(Size size) => Find(model => model.Size == size);

    public static List<Model> GetNotchedIosModels() => [.. Models.Where(model => model.IsNotchedIphone)];

    public static bool IsNotchedIphoneModel() => GetModels().IsNotchedIphone;

    public static bool IsHigherIPhoneXResolution() => IsNotchedIphoneModel();

    /// <summary>
    /// The fallback is whichever row stands first, so the undefined row must keep that place. A
    /// screen of 1080 by 1920 matches no row and gets it.
    /// </summary>
    private static Model Find(Func<Model, bool> matches) => Models.FirstOrDefault(matches, Models[0]);

    /// <summary>One kind of screen. Its resolution is in portrait pixels.</summary>
    public sealed class Model(Size size, float inch, string name, (int, int) resolution, Rect portrait, Rect landspace)
    {
        public Size Size => size;

        public float Inch => inch;

        public string Name => name;

        public (int Width, int Height) Resolution => resolution;

        public Rect PortraitSafeAreaResolution => portrait;

        public Rect LandscapeSafeAreaResolution => landspace;

        public bool IsUndefined => Size == Size.Undefined;

        /// <summary>
        /// Undefined, at -1, lies below the range, and the iPads start at its excluded end.
        /// </summary>
        public bool IsNotchedIphone => (int)Size is >= NotchedIphone and < Ipad;

        /// <summary>
        /// "iPhone XR / iPhone 11" gives "iPhone XR"; a name without the separator comes back
        /// whole.
        /// </summary>
        public string GetRepresentativeName() => Name.Split(" / ")[0];
    }

    private sealed class ModelTable
    {
        /// <summary>
        /// Each Rect is x, y, width and height. In the first phone's portrait area, 102 + 2202
        /// leaves 132 of the 2436 pixels at the far end. The undefined row takes the screen area as
        /// it is when the table is built and does not follow later changes.
        /// </summary>
        public Model[] Rows { get; } =
        [
            new(Size.Undefined, 0, "Undefined", (0, 0), GetScreenArea(), GetScreenArea()),
            new(Size.iPhone_X_XS_11Pro_12mini_13mini, 5.8f,
                "iPhone X / iPhone XS / iPhone 11 Pro / iPhone 12 mini / iPhone 13 mini",
                (1125, 2436), new(0, 102, 1125, 2202), new(132, 63, 2172, 1062)),
            new(Size.iPhone_XR_11, 6.1f, "iPhone XR / iPhone 11",
                (828, 1792), new(0, 68, 828, 1636), new(88, 42, 1616, 786)),
            new(Size.iPhone_XSMax_11ProMax, 6.5f, "iPhone XS Max / iPhone 11 Pro Max",
                (1242, 2688), new(0, 102, 1242, 2454), new(132, 63, 2424, 1179)),
            new(Size.iPhone_12_12Pro_13_13Pro_14, 6.1f, "iPhone 12 / iPhone 12 Pro / iPhone 13 / iPhone 13 Pro / iPhone 14",
                (1170, 2532), new(0, 96, 1170, 2312), new(124, 59, 2283, 1111)),
            new(Size.iPhone_12ProMax_13ProMax_14Plus, 6.7f, "iPhone 12 Pro Max / iPhone 13 Pro Max / iPhone 14 Plus",
                (1284, 2778), new(0, 105, 1284, 2536), new(136, 65, 2505, 1219)),
            new(Size.iPhone_14ProMax, 6.7f, "iPhone 14 Pro Max",
                (1290, 2796), new(0, 102, 1290, 2517), new(177, 63, 2442, 1227)),
            new(Size.iPad_Pro110, 11, "iPad Pro 11.0\"", (1668, 2388), new(0, 40, 1668, 2348), new(0, 40, 2388, 1628)),
            new(Size.iPad_Pro129, 12.9f, "iPad Pro 12.9\"", (2048, 2732), new(0, 40, 2048, 2692), new(0, 40, 2732, 2008)),
        ];
    }
}
