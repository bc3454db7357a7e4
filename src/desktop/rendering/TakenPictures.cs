using System.Runtime.CompilerServices;

namespace Truffeline.Desktop;

/// <summary>
/// The pixels of the model pictures shown last, packed. A picture's copy is freed when it goes unshown for a while, but
/// the screens that show one come round again and again, and a picture shown again from its pixels is not taken again.
/// </summary>
/// <param name="most">How many pictures' pixels to keep, at a sixth of their size each.</param>
internal sealed class TakenPictures(int most)
{
    private readonly ConditionalWeakTable<ModelPicture, Kept> kept = [];

    // The least lately shown first.
    private readonly LinkedList<Kept> order = [];

    /// <summary>The pixels of a picture taken before, if they are kept; they are now the last to be let go.</summary>
    public Task<PackedPixels>? Find(ModelPicture picture)
    {
        if (!kept.TryGetValue(picture, out var entry))
        {
            return null;
        }

        order.Remove(entry.Place);
        order.AddLast(entry.Place);
        return entry.Pixels;
    }

    /// <summary>Gives copies their pictures' pixels and smaller copies as they are unpacked, and frees those.</summary>
    public static void Restore(IReadOnlyList<(ModelPicture Picture, GpuTexture Copy, Unpacking Pixels)> pictures)
    {
        try
        {
            foreach (var (picture, copy, pixels) in pictures)
            {
                copy.Restore(pixels.Take(), picture.Width, picture.Height);
            }
        }
        finally
        {
            foreach (var (_, _, pixels) in pictures)
            {
                pixels.Dispose();
            }
        }
    }

    /// <summary>Keeps the pixels of a picture just taken, which are packed on another core.</summary>
    /// <param name="drawn">Freed here, once packed.</param>
    public Task<PackedPixels> Keep(ModelPicture picture, NativeBytes drawn)
    {
        var pixels = Task.Run(() =>
        {
            using (drawn)
            {
                return PackedPixels.Pack(drawn.Span);
            }
        });
        Add(picture, pixels);
        return pixels;
    }

    /// <summary>Lets go of a picture's pixels, which are not its own.</summary>
    public void Forget(ModelPicture picture)
    {
        if (kept.TryGetValue(picture, out var entry))
        {
            kept.Remove(picture);
            order.Remove(entry.Place);
        }
    }

    /// <summary>Keeps the pixels of a picture packed before.</summary>
    public void Keep(ModelPicture picture, PackedPixels packed) => Add(picture, Task.FromResult(packed));

    private void Add(ModelPicture picture, Task<PackedPixels> pixels)
    {
        var entry = new Kept(new WeakReference<ModelPicture>(picture), pixels);
        kept.AddOrUpdate(picture, entry);
        order.AddLast(entry.Place);
        while (order.Count > most)
        {
            var oldest = order.First!.Value;
            order.RemoveFirst();
            if (oldest.Picture.TryGetTarget(out var gone))
            {
                kept.Remove(gone);
            }
        }
    }

    private sealed class Kept
    {
        public Kept(WeakReference<ModelPicture> picture, Task<PackedPixels> pixels)
        {
            (Picture, Pixels) = (picture, pixels);
            Place = new LinkedListNode<Kept>(this);
        }

        public WeakReference<ModelPicture> Picture { get; }

        public Task<PackedPixels> Pixels { get; }

        public LinkedListNode<Kept> Place { get; }
    }
}
