/*
 * Draws three review pictures of the levels: all pose levels, all pyramid levels and a larger
 * preview of two pose levels. Each cell goes through the same steps: Begin clips to the cell,
 * paints the background and switches the canvas to metres, Place and PlaceProp add sprites, and
 * the caller's Restore ends the cell. Sprites come from SpriteCache, so they must be on disk
 * first.
 */
using PosePatrol.ContentTools.Art;
using PosePatrol.ContentTools.Characters;
using PosePatrol.ContentTools.Levels;
using PosePatrol.ContentTools.Output;
using SkiaSharp;

namespace PosePatrol.ContentTools.Sheets;

// Thumbnails of every level as the player first sees it: background, slot outlines and
// the characters on the start line (pose) or waiting in a row under the target line (pyramid).
public static class LevelSheet
{
    private const int ThumbWidth = 225;
    private const int ThumbHeight = 400;
    private const float Scale = ThumbWidth / (float)PlayArea.BackgroundWidth; // pixels per metre

    public static void WritePose(ContentSink sink, IReadOnlyList<PoseLevelDesign> levels, SpriteCache sprites)
    {
        // Adding 7 before dividing rounds the row count up: 8 levels need one row, 9 need two.
        using var sheet = new SheetCanvas(8, (levels.Count + 7) / 8, ThumbWidth, ThumbHeight);
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var c = sheet.Canvas;
            Begin(c, sheet.Cell(i % 8, i / 8), sprites.Background(level.Backdrop, false));
            // Outlines go down before the characters, so a character that overlaps a slot stays in
            // front.
            foreach (var s in level.Slots) Place(c, sprites.Outline(s.Character, s.Pose), s.X, s.Y, 1);
            for (var k = 0; k < level.Slots.Count; k++)
            {
                var (x, y) = PoseLevelDesign.StartOf(k, level.Slots.Count);
                // Characters wait in pose 0, whatever pose their slot asks for.
                Place(c, sprites.Pose(level.Slots[k].Character, 0), x, y, 1);
            }
            c.Restore();
        }
        sink.Write("docs/content/levels_pose.png", sheet.Encode());
    }

    public static void WritePyramid(ContentSink sink, IReadOnlyList<PyramidLevelDesign> levels, SpriteCache sprites)
    {
        using var sheet = new SheetCanvas(6, (levels.Count + 5) / 6, ThumbWidth, ThumbHeight);
        for (var i = 0; i < levels.Count; i++)
        {
            var level = levels[i];
            var c = sheet.Canvas;
            Begin(c, sheet.Cell(i % 6, i / 6), sprites.Background(level.Backdrop, true));
            // Pivot 1 puts the top edge of the ground at the floor height, where the feet of the
            // characters also stand; 0.5 centres the target line on its height.
            PlaceProp(c, sprites.Ground, PlayArea.PyramidFloorY, 1);
            PlaceProp(c, sprites.TargetLine, level.TargetPos, 0.5);
            var n = level.Characters.Count;
            for (var k = 0; k < n; k++)
            {
                // Spreads n characters over 8 m with equal gaps, including both ends: three
                // characters stand 2, 4 and 6 m from StartLeft.
                var x = PlayArea.StartLeft + 8.0 / (n + 1) * (k + 1);
                var s = level.Characters[k];
                Place(c, sprites.Pose(s.Character, s.Pose), x, PlayArea.PyramidFloorY, 0.65);
            }
            c.Restore();
        }
        sink.Write("docs/content/levels_pyramid.png", sheet.Encode());
    }

    // Two levels as a 540 x 960 window shows them (8 m wide), to judge sizes and contrast:
    // the first level, and a late one with every slot taken in its required pose.
    public static void WritePreview(ContentSink sink, IReadOnlyList<PoseLevelDesign> levels, SpriteCache sprites)
    {
        // The window is 8 m wide, so a metre is 67.5 pixels here, against the smaller Scale of the
        // thumbnails.
        const int w = 540, h = 960;
        const float scale = w / 8f;
        using var sheet = new SheetCanvas(2, 1, w, h);
        // The list must not be empty. With a single level, both cells show that level, once at the
        // start and once partly solved.
        var late = levels[^1];
        foreach (var (level, column, solved) in new[] { (levels[0], 0, false), (late, 1, true) })
        {
            var c = sheet.Canvas;
            var cell = sheet.Cell(column, 0);
            // The 9 x 16 m background measures 607.5 x 1080 pixels and is centred, so the clip in
            // Begin trims 33.75 pixels at each side and 60 at top and bottom.
            var bgRect = SKRect.Create(cell.MidX - 4.5f * scale, cell.MidY - 8 * scale, 9 * scale, 16 * scale);
            Begin(c, cell, sprites.Background(level.Backdrop, false), bgRect, scale);
            foreach (var s in level.Slots) Place(c, sprites.Outline(s.Character, s.Pose), s.X, s.Y, 1);
            for (var k = 0; k < level.Slots.Count; k++)
            {
                var s = level.Slots[k];
                // In the late level the characters at even positions stand in their slots in the
                // required pose, while those at odd positions are still on the start line in pose
                // 0.
                var (x, y) = solved && k % 2 == 0 ? (s.X, s.Y) : PoseLevelDesign.StartOf(k, level.Slots.Count);
                Place(c, sprites.Pose(s.Character, solved && k % 2 == 0 ? s.Pose : 0), x, y, 1);
            }
            c.Restore();
        }
        sink.Write("docs/content/level_preview.png", sheet.Encode());
    }

    // Sets the canvas to metres, y up, origin at the world centre of the cell.
    private static void Begin(SKCanvas c, SKRect cell, SKBitmap background) => Begin(c, cell, background, cell, Scale);

    /// <summary>
    /// Leaves the saved state open on purpose of the caller, who must call Restore once per Begin;
    /// otherwise the clip and the metre scale carry over into the next cell.
    /// </summary>
    private static void Begin(SKCanvas c, SKRect cell, SKBitmap background, SKRect backgroundRect, float scale)
    {
        c.Save();
        c.ClipRect(cell);
        using var bg = SKImage.FromBitmap(background);
        // Painted before the transform below, so backgroundRect is in sheet pixels and the picture
        // needs no flip.
        c.DrawImage(bg, backgroundRect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        c.Translate(cell.MidX, cell.MidY);
        c.Scale(scale, -scale);
    }

    // A feet-pivot character sprite at (x, y) metres.
    private static void Place(SKCanvas c, SKBitmap sprite, double x, double y, double scale)
    {
        var w = (float)(sprite.Width / (double)CharacterCanvas.PixelsPerUnit * scale);
        var h = (float)(sprite.Height / (double)CharacterCanvas.PixelsPerUnit * scale);
        // The rectangle starts at y and grows upwards, which puts the feet on y and centres the
        // sprite on x.
        DrawUpright(c, sprite, new SKRect((float)x - w / 2, (float)y, (float)x + w / 2, (float)y + h));
    }

    /// <summary>
    /// Props are centred on x = 0; pivotY is the fraction of the height, counted from the bottom
    /// edge, that lands on y.
    /// </summary>
    private static void PlaceProp(SKCanvas c, SKBitmap sprite, double y, double pivotY)
    {
        var w = sprite.Width / (float)PlayArea.BackgroundPixelsPerUnit;
        var h = sprite.Height / (float)PlayArea.BackgroundPixelsPerUnit;
        var bottom = (float)(y - h * pivotY);
        DrawUpright(c, sprite, new SKRect(-w / 2, bottom, w / 2, bottom + h));
    }

    // The canvas is y-up, images are y-down: flip around the rectangle.
    private static void DrawUpright(SKCanvas c, SKBitmap sprite, SKRect rect)
    {
        c.Save();
        // Maps y to Top + Bottom - y, which swaps the two edges and keeps the rectangle in place:
        // for 2 to 5, 2 becomes 5 and 5 becomes 2.
        c.Translate(0, rect.Top + rect.Bottom);
        c.Scale(1, -1);
        using var img = SKImage.FromBitmap(sprite);
        c.DrawImage(img, rect, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        c.Restore();
    }
}
