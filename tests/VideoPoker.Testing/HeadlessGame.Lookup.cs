using System.Text;
using VideoPoker.Platform.Ui;

namespace VideoPoker.Platform.Testing;

// Finding objects and reading what they show.
public sealed partial class HeadlessGame
{
    /// <summary>
    /// The object called <paramref name="nameOrPath"/>: a path from a root when it contains "/"
    /// ("Canvas/Panel/Deal"), else the first object with that name anywhere, depth first in draw
    /// order, active ones before inactive ones. Null when there is none.
    /// </summary>
    public ScreenObject? TryFind(string nameOrPath)
    {
        ArgumentNullException.ThrowIfNull(nameOrPath);
        return nameOrPath.Contains('/')
            ? Engine.Find(nameOrPath, includeInactive: true)
            : Engine.FindByName(nameOrPath, includeInactive: true);
    }

    /// <summary>As <see cref="TryFind"/>, for an object that must exist.</summary>
    /// <exception cref="InvalidOperationException">There is none; the message lists the scene's objects.</exception>
    public ScreenObject Find(string nameOrPath) =>
        TryFind(nameOrPath) ?? throw new InvalidOperationException($"No object '{nameOrPath}' in the scene.\n{DescribeTree()}");

    /// <summary>Every live object with this name, depth first in draw order, inactive ones included.</summary>
    public List<ScreenObject> FindAll(string name)
    {
        var list = new List<ScreenObject>();
        foreach (var root in Engine.RootsInDrawOrder)
        {
            root.Visit(o =>
            {
                if (o.IsAlive && o.Name == name)
                {
                    list.Add(o);
                }
            });
        }
        return list;
    }

    /// <summary>True when the object exists and is active in the hierarchy (shown).</summary>
    public bool IsShown(string nameOrPath) => TryFind(nameOrPath) is { ActiveInHierarchy: true };

    /// <summary>The live component <typeparamref name="T"/> on the object.</summary>
    /// <exception cref="InvalidOperationException">No such object, or it has no such component.</exception>
    public T Get<T>(string nameOrPath)
        where T : class =>
        Find(nameOrPath).GetComponent<T>()
            ?? throw new InvalidOperationException($"'{nameOrPath}' has no {typeof(T).Name}.");

    /// <summary>The first live component <typeparamref name="T"/> in the active and kept scenes, inactive objects included, or null.</summary>
    public T? FindComponent<T>()
        where T : class => Engine.FindComponent<T>(includeInactive: true);

    /// <summary>The text the object shows: its own <see cref="Text"/>, else the first one among its children.</summary>
    /// <exception cref="InvalidOperationException">No such object, or no text on or under it.</exception>
    public string TextOf(string nameOrPath) => TextComponentOf(nameOrPath).Value;

    /// <summary>The <see cref="Text"/> on the object, else the first one among its children.</summary>
    public Text TextComponentOf(string nameOrPath)
    {
        var obj = Find(nameOrPath);
        return obj.GetComponent<Text>() ?? obj.GetComponentInChildren<Text>(includeInactive: true)
            ?? throw new InvalidOperationException($"'{nameOrPath}' shows no text.");
    }

    /// <summary>The button on the object called <paramref name="nameOrPath"/>.</summary>
    public Button ButtonOf(string nameOrPath) => Get<Button>(nameOrPath);

    /// <summary>
    /// The active and kept scenes as an indented list: one object a line, with "(inactive)" and
    /// the text it shows. Failure messages include it.
    /// </summary>
    public string DescribeTree()
    {
        var sb = new StringBuilder();
        foreach (var root in Engine.RootsInDrawOrder)
        {
            Describe(root, 0);
        }
        return sb.ToString();

        void Describe(ScreenObject o, int depth)
        {
            if (!o.IsAlive)
            {
                return;
            }
            sb.Append(' ', depth * 2).Append(o.Name);
            if (!o.ActiveSelf)
            {
                sb.Append(" (inactive)");
            }
            if (o.GetComponent<Text>() is { } text)
            {
                sb.Append(" \"").Append(text.Value.Replace("\n", "\\n", StringComparison.Ordinal)).Append('"');
            }
            if (o.GetComponent<Button>() is { } button && !button.IsInteractable)
            {
                sb.Append(" [not interactable]");
            }
            sb.AppendLine();
            for (var i = 0; i < o.ChildCount; i++)
            {
                Describe(o.GetChild(i), depth + 1);
            }
        }
    }
}
