using System.Numerics;
using VideoPoker.Desktop.Rendering;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Tests.Desktop.Rendering;

/// <summary>Textures without a GPU: every picture is texture 1, every label texture 2, ten units per letter.</summary>
internal sealed class FakeDrawSources : IDrawSources
{
    public const uint PictureTexture = 1;
    public const uint LabelTexture = 2;

    public static readonly Vector2 PictureWhite = new(0.01f, 0.99f);

    public List<string> Labels { get; } = [];

    /// <summary>The names of the pictures the frame drew, in the order asked.</summary>
    public List<string> Pictures { get; } = [];

    public AtlasRegion? FirstWhite => new AtlasRegion(PictureTexture, PictureWhite, PictureWhite, PictureWhite);

    public bool LabelsWereReset => false;

    public void BeginFrame()
    {
        Labels.Clear();
        Pictures.Clear();
    }

    public AtlasRegion? Picture(Picture picture)
    {
        Pictures.Add(picture.Name);
        return new AtlasRegion(PictureTexture, new Vector2(0f, 1f), new Vector2(1f, 0f), PictureWhite);
    }

    public LabelImage? Label(Text text, Vector2 rectSize, float scale)
    {
        Labels.Add(text.Value);
        return new LabelImage(new AtlasRegion(LabelTexture, Vector2.Zero, Vector2.One, Vector2.Zero), new Vector2(text.Value.Length * 10f, 20f));
    }

    public void FinishFrame()
    {
    }
}
