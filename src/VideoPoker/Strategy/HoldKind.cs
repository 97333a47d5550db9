namespace VideoPoker.Strategy;

/// <summary>
/// One kind of hold of a strategy chart ("4 to a flush, 1 high card", "a pair of J-A",
/// "discard everything"): every hold of every deal is of exactly one kind of its paytable's
/// vocabulary (<see cref="HoldKinds"/>).
/// </summary>
/// <param name="Id">The kind's number in its vocabulary, from 0.</param>
/// <param name="Family">What the hold keeps in broad terms.</param>
/// <param name="HeldCount">How many cards the hold keeps, wild cards included.</param>
/// <param name="WildCount">How many of them are wild (jokers included).</param>
/// <param name="Name">The kind as the chart writes it.</param>
public sealed record HoldKind(int Id, HoldFamily Family, int HeldCount, int WildCount, string Name);
