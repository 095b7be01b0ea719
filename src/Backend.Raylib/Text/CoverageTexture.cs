using Raylib_cs;

namespace Skyfling.Backend.Raylib.Text;

/// <summary>
/// A glyph atlas on the GPU: white, each pixel's coverage in alpha. It goes up as one channel read
/// as (1, 1, 1, coverage), a byte a pixel where raylib's grey-and-alpha takes two (the software
/// driver keeps every texture in main memory); where raylib's glTexParameteriv cannot be reached to
/// set that reading, it goes up grey-and-alpha.
/// </summary>
internal static unsafe class CoverageTexture
{
    private const int Texture2DTarget = 0x0DE1;
    private const int SwizzleRgba = 0x8E46;
    private const int One = 1;
    private const int Red = 0x1903;

    /// <summary>Uploads <paramref name="coverage"/> (<paramref name="width"/> × <paramref name="height"/> bytes, row by row).</summary>
    public static Texture2D Load(byte* coverage, int width, int height)
    {
        var slot = (delegate* unmanaged<int, int, int*, void>*)RaylibGl.FindSlot("glTexParameteriv");
        var setParameters = slot != null ? *slot : null;
        if (setParameters == null) return LoadGreyAndAlpha(coverage, width, height);
        uint id = Rlgl.LoadTexture(coverage, width, height, PixelFormat.UncompressedGrayscale, 1);
        int* whiteWithCoverage = stackalloc int[] { One, One, One, Red };
        Rlgl.EnableTexture(id);
        setParameters(Texture2DTarget, SwizzleRgba, whiteWithCoverage);
        Rlgl.DisableTexture();
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
    }

    private static Texture2D LoadGreyAndAlpha(byte* coverage, int width, int height)
    {
        int pixels = width * height;
        // In raylib's memory rather than the managed heap: a size first drawn in flight makes no garbage.
        byte* greyAlpha = (byte*)RaylibApi.MemAlloc((uint)(pixels * 2));
        for (int i = 0; i < pixels; i++)
        {
            greyAlpha[2 * i] = 255;
            greyAlpha[2 * i + 1] = coverage[i];
        }
        uint id = Rlgl.LoadTexture(greyAlpha, width, height, PixelFormat.UncompressedGrayAlpha, 1);
        RaylibApi.MemFree(greyAlpha);
        return new Texture2D { Id = id, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }
}
