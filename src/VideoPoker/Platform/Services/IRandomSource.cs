namespace VideoPoker.Platform.Services;

/// <summary>Uniform random integers for shuffles, the prize wheel and anything else that draws.</summary>
public interface IRandomSource
{
    /// <summary>A uniform integer in the half-open range [<paramref name="minInclusive"/>, <paramref name="maxExclusive"/>).</summary>
    int Range(int minInclusive, int maxExclusive);
}
