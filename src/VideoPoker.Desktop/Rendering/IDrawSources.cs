using System.Numerics;
using VideoPoker.Platform.Drawing;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Desktop.Rendering;

/// <summary>Where the scene walk gets its textures: packed pictures and painted labels.</summary>
internal interface IDrawSources
{
    /// <summary>The white block of the first page, for plain fills before any picture was drawn; null when there is no page.</summary>
    AtlasRegion? FirstWhite { get; }

    /// <summary>True when the label pages were emptied since <see cref="BeginFrame"/>.</summary>
    bool LabelsWereReset { get; }

    void BeginFrame();

    /// <summary>The packed region of a picture, or null when it cannot be drawn.</summary>
    AtlasRegion? Picture(Picture picture);

    /// <summary>The painted label of a text for its rectangle and drawn scale, or null for an empty one.</summary>
    LabelImage? Label(Text text, Vector2 rectSize, float scale);

    /// <summary>The frame's quads are built: finish texture updates (mipmaps).</summary>
    void FinishFrame();
}

/// <summary>A painted label: its region and its size in canvas units at scale 1.</summary>
internal sealed record LabelImage(AtlasRegion Region, Vector2 Size);
