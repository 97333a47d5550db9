using System.Diagnostics;
using System.Text;

namespace VideoPoker.Tests.Desktop;

/// <summary>
/// What a started process writes to its standard output and error, read line by line as it
/// writes them (so a full pipe never stops it), and readable at any time: while it runs, what
/// it has written so far.
/// </summary>
internal sealed class ProcessOutput
{
    private readonly StringBuilder _output = new();
    private readonly StringBuilder _error = new();

    /// <summary>Starts reading <paramref name="process"/>, started with both streams redirected.</summary>
    public ProcessOutput(Process process)
    {
        process.OutputDataReceived += (_, e) => Add(_output, e.Data);
        process.ErrorDataReceived += (_, e) => Add(_error, e.Data);
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public string Output => Text(_output);

    public string Error => Text(_error);

    private static void Add(StringBuilder text, string? line)
    {
        if (line is null)
        {
            return;
        }
        lock (text)
        {
            text.Append(line).Append('\n');
        }
    }

    private static string Text(StringBuilder text)
    {
        lock (text)
        {
            return text.ToString();
        }
    }
}
