/*
 * Plays the part of a command that starts the game on a throwaway data folder, pages through the
 * exhibits of each subject and saves each page as a PNG. Each sheet is a node added to the running
 * game's scene, photographed and then destroyed before the next. Errors that the game logs
 * meanwhile are counted, and a single one makes the command return 1.
 */
using System.CommandLine;
using Truffeline.Content;
using Truffeline.Desktop;

namespace Truffeline.Playtest;

/// <summary>Draws labelled contact sheets of every model and sprite.</summary>
internal static class GalleryVerb
{
    private const int Width = 1080;
    private const int Height = 1920;
    private const int SheetOrder = 10_000;

    public static Command Create()
    {
        var folder = new Argument<DirectoryInfo>("DIR") { Description = "Where the sheets go." };
        var verb = new Command("gallery", "Draws labelled contact sheets of every model and sprite.") { folder };
        verb.SetAction(line => Draw(line.GetRequiredValue(folder).FullName));
        return verb;
    }

    private static int Draw(string folder)
    {
        var data = Directory.CreateTempSubdirectory();
        try
        {
            // Disposed on leaving the try block, before the finally block deletes the folder it
            // keeps its data in.
            using var runtime = new Runtime(new() { DataFolder = data.FullName, Clock = new FrameClock() });
            return Draw(runtime, folder);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    private static int Draw(Runtime runtime, string folder)
    {
        var (sheets, exhibits, errors) = (0, 0, 0);
        // Attached before Gather starts the game, so that errors from building the stages count
        // too.
        runtime.Log.Written += line =>
        {
            Console.Error.WriteLine(line);
            errors += line.Level == LogLevel.Error ? 1 : 0;
        };
        using var photographer = new Photographer(Width, Height);
        foreach (var (subject, all) in Exhibits.All(Assemblies.Gather(runtime)))
        {
            // Sixteen exhibits take the small cells, 40 to a page, while fifteen still fit one
            // page of large ones; 41 would run to a second page.
            var (columns, rows) = all.Count() > 15 ? (5, 8) : (3, 5);
            foreach (var (page, shown) in all.Chunk(columns * rows).Index())
            {
                var sheet = Scenes.Active.Add(Sheet(shown, columns, rows));
                new Hand(runtime).Wait(2);
                photographer.Save(runtime, Path.Combine(folder, $"{subject}-{page + 1}.png"));
                sheet.Destroy();
                (sheets, exhibits) = (sheets + 1, exhibits + shown.Length);
            }
        }

        Console.WriteLine(Figures.Json(new { sheets, exhibits, errors }));
        return errors == 0 ? 0 : 1;
    }

    private static Node Sheet(Exhibit[] exhibits, int columns, int rows)
    {
        var sheet = new Node("Sheet");
        // Over the game, which runs underneath so that its stages can be built.
        var canvas = sheet.AddCanvas("Canvas", order: SheetOrder);
        canvas.AddStretch("Ground").Add(new Picture { Color = Palette.Blush });
        var cell = new Vector2(Width / columns, Height / rows);
        foreach (var (i, exhibit) in exhibits.Index())
        {
            // Y falls below the top left corner, hence the minus. With five columns and eight rows
            // a cell is 216 by 240, so exhibit 7, in column 2 of row 1, centres on (540, -360).
            var center = cell * new Vector2(i % columns + 0.5f, -(i / columns + 0.5f));
            canvas.AddPicture("Picture", exhibit.Picture, Anchor.TopLeft, center + new Vector2(0, 14), new(cell.X - 14))
                .KeepAspect = true;
            // Sits 18 above the cell's lower edge, in the strip left free by raising the picture
            // 14 above the centre.
            canvas.AddLabel(
                "Label", exhibit.Label, Ink.Body(20), Anchor.TopLeft, center + new Vector2(0, 18 - cell.Y / 2), new(cell.X, 30));
        }

        return sheet;
    }
}
