/*
 * Provides the grid that the sheet classes draw on. Callers add content with Card and Fit, or
 * paint on Canvas directly using Cell for the position, then call Encode for the PNG bytes. Canvas
 * draws into Bitmap, and this object owns both, so neither may be used after Dispose.
 */
using PosePatrol.ContentTools.Art;
using SkiaSharp;

namespace PosePatrol.ContentTools.Sheets;

// A contact sheet: a grid of equal cells on a soft backdrop.
public sealed class SheetCanvas : IDisposable
{
    public SheetCanvas(int columns, int rows, int cellWidth, int cellHeight)
    {
        CellWidth = cellWidth;
        CellHeight = cellHeight;
        Bitmap = Png.NewBitmap(columns * cellWidth, rows * cellHeight);
        Canvas = new SKCanvas(Bitmap);
        Canvas.Clear(Ink.Hex("#EDE7F6"));
    }

    public SKBitmap Bitmap { get; }
    public SKCanvas Canvas { get; }
    public int CellWidth { get; }
    public int CellHeight { get; }

    public SKRect Cell(int column, int row) =>
        new(column * CellWidth, row * CellHeight, (column + 1) * CellWidth, (row + 1) * CellHeight);

    public void Card(int column, int row, SKColor color)
    {
        var r = Cell(column, row);
        // The 4 pixel inset is smaller than Fit's default margin of 8, which leaves a rim of card
        // around the picture.
        r.Inflate(-4, -4);
        using var paint = Ink.Fill(color);
        Canvas.DrawRoundRect(r, 12, 12, paint);
    }

    // Draws a bitmap scaled to fit inside the cell, keeping its aspect.
    public void Fit(int column, int row, SKBitmap image, float margin = 8)
    {
        var r = Cell(column, row);
        r.Inflate(-margin, -margin);
        // The tighter side decides, and small images are enlarged too. In a 200 x 224 cell with
        // margin 8, a 368 x 208 image gets min(0.5, 1) and is drawn at 184 x 104.
        var scale = Math.Min(r.Width / image.Width, r.Height / image.Height);
        var w = image.Width * scale;
        var h = image.Height * scale;
        var dest = new SKRect(r.MidX - w / 2, r.MidY - h / 2, r.MidX + w / 2, r.MidY + h / 2);
        using var img = SKImage.FromBitmap(image);
        Canvas.DrawImage(img, dest, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
    }

    public byte[] Encode()
    {
        // Completes pending drawing, so that the bitmap holds it before encoding.
        Canvas.Flush();
        return Png.Encode(Bitmap);
    }

    public void Dispose()
    {
        // The canvas goes first because it draws into the bitmap.
        Canvas.Dispose();
        Bitmap.Dispose();
    }
}
