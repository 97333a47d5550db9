namespace VideoPoker.Platform.Drawing;

/// <summary>
/// A resolution-independent picture: a name, a logical size in pixels and an ordered list of
/// drawing commands. It holds no graphics resource; a backend replays the commands once into a
/// texture of whatever scale it needs. Build one with <see cref="PictureBuilder"/>.
/// </summary>
public sealed class Picture
{
    public Picture(string name, int width, int height, IEnumerable<PictureCommand> commands)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(commands);
        if (width <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(width));
        }
        if (height <= 0)
        {
            throw new ArgumentOutOfRangeException(nameof(height));
        }
        Name = name;
        Width = width;
        Height = height;
        Commands = commands.ToArray();
    }

    /// <summary>The resource path or label the picture was made for, such as "Cards/AS".</summary>
    public string Name { get; }

    public int Width { get; }

    public int Height { get; }

    public IReadOnlyList<PictureCommand> Commands { get; }

    public override string ToString() => $"{Name} ({Width}x{Height}, {Commands.Count} commands)";
}
