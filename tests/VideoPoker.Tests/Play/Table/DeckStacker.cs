using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;

namespace VideoPoker.Tests.Play.Table;

/// <summary>
/// Fixes the next shuffle of the table's decks through the random source: queues the
/// Fisher-Yates draws that put the given cards on top of the given decks, in order, and leave
/// every other deck as it is.
/// </summary>
/// <remarks>
/// A shuffle draws j in [0, i] for i from the last position down to 1 and swaps positions i and j.
/// The first shuffle of a visit builds the decks (each is shuffled once while being built, then
/// again with the others); later shuffles start from each deck's order after the last game.
/// </remarks>
internal static class DeckStacker
{
    public static void StackNextShuffle(HeadlessGame game, CurrentGameType variant, IReadOnlyDictionary<int, Card[]> tops)
    {
        var random = game.Random;
        var decks = game.TryController()?.Session.Decks.DeckList;
        var building = decks is null || decks.Count == 0;
        if (building)
        {
            // While being built: each deck keeps its building order.
            for (var k = 0; k < DeckManager.DeckCount; k++)
            {
                EnqueueKeep(random, VariantDeck.CardsFor(variant).Length);
            }
        }
        for (var k = 0; k < DeckManager.DeckCount; k++)
        {
            var order = building ? VariantDeck.CardsFor(variant) : (Card[])decks![k].Cards!.Clone();
            if (!tops.TryGetValue(k, out var top))
            {
                EnqueueKeep(random, order.Length);
                continue;
            }
            var rest = order.ToList();
            foreach (var card in top)
            {
                Assert.True(rest.Remove(card), $"deck {k} holds {card} once");
            }
            Enqueue(random, order, [.. top, .. rest]);
        }
    }

    public static void StackNextShuffle(HeadlessGame game, CurrentGameType variant, params Card[] deck0Top) =>
        StackNextShuffle(game, variant, new Dictionary<int, Card[]> { [0] = deck0Top });

    private static void EnqueueKeep(ScriptedRandomSource random, int length)
    {
        for (var i = length - 1; i >= 1; i--)
        {
            random.Enqueue(i);
        }
    }

    private static void Enqueue(ScriptedRandomSource random, Card[] order, Card[] desired)
    {
        var state = (Card[])order.Clone();
        for (var i = state.Length - 1; i >= 1; i--)
        {
            var j = Array.IndexOf(state, desired[i], 0, i + 1);
            Assert.True(j >= 0);
            (state[i], state[j]) = (state[j], state[i]);
            random.Enqueue(j);
        }
    }
}
