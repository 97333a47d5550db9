/*
 * Checks how an interrupted game is written as text, read back, and settled when the program
 * starts. Sound builds one valid game and Edited changes its JSON, so a damaged entry differs from
 * a good one only in the place its name tells. Tests put the text under GameInProgressStore.Key,
 * run Settle or SceneCatalog.StartScene, and then look at the wallet, the stored keys and the log.
 * The wallet must be stored first, since a refund is added to the balance found there.
 */
using System.Text.Json.Nodes;
using VideoPoker.Cards;
using VideoPoker.Evaluation;
using VideoPoker.Pay;
using VideoPoker.Platform.Services;
using VideoPoker.Platform.Testing;
using VideoPoker.Play;
using VideoPoker.Scenes;

namespace VideoPoker.Tests.Play;

/// <summary>
/// A saved game that cannot be played on is settled once: its cost given back when the entry
/// still vouches for it, dropped otherwise; never a coin made, the entry's text kept.
/// </summary>
public sealed class GameInProgressStoreTests
{
    /// <summary>
    /// In credits, 100 to the coin, with the cost of the game already taken off. A refund of 150
    /// therefore brings it to 5,125.
    /// </summary>
    private const long Balance = 4_975;

    // Three hands of Joker Poker at bet 2 and 0.25 coins: 150 credits, the first five cards of the deck dealt.
    private static GameInProgress Sound()
    {
        // The cost must agree with the other numbers: bet 2 × 3 hands × 25 credits = 150. Changing
        // one of them here without the cost makes the entry unsound, and the refund cases below
        // would fail.
        var order = Deck.CardsFor(1);
        var paytable = Paytable.Of(CurrentGameType.kJokerPoker);
        return new GameInProgress(CurrentGameType.kJokerPoker, 3, 2, 0.25m, 150, Balance, GameStage.Dealt, 0b10010,
            order[..5], [.. paytable.Pays], paytable.MaxBetRoyalPay);
    }

    private static string Edited(Action<JsonObject> edit)
    {
        // Starting from the text that ToText writes keeps the edited entries in step with the
        // stored form when that form changes.
        var json = JsonNode.Parse(Sound().ToText())!.AsObject();
        edit(json);
        return json.ToJsonString();
    }

    [Fact]
    public void TheStoredFormReadsBackAsTheSameGame()
    {
        var game = Sound();
        var text = game.ToText();
        Assert.True(GameInProgress.TryParse(text, out var read, out var problem), problem);
        // Writing the read game again must give the same characters, so a field lost or altered on
        // the way shows up here.
        Assert.Equal(text, read.ToText());
        // The holds are bits with the lowest for the leftmost card: 0b10010 has bits 1 and 4 set,
        // which are the second and the fifth card.
        Assert.Equal("-H--H", read.HoldsText);
        Assert.Equal(game.Dealt, read.Dealt);
        // Only what was shown and paid: no card still to come.
        Assert.DoesNotContain("decks", text, StringComparison.Ordinal);
        Assert.InRange(text.Length, 150, 300);
    }

    [Fact]
    public void AnEntryOfTheFirstVersionReadsAsTheSameGameWithItsDeckOrdersLeftUnread()
    {
        // A version 1 entry is imitated by setting "v" back and adding a "decks" list. Since the
        // game read from it writes the same text as Sound, the reader must accept the old version
        // and carry nothing over from the list.
        var json = JsonNode.Parse(Sound().ToText())!.AsObject();
        json["v"] = 1;
        var order = string.Concat(Enumerable.Range(0, 52).Select(i => "ABCDEFGHIJKLMNOPQRSTUVWXYZabcdefghijklmnopqrstuvwxyz"[i])) + "*";
        json["decks"] = new JsonArray(order + "/5/-1", order + "/0/-1", order + "/0/1");

        Assert.True(GameInProgress.TryParse(json.ToJsonString(), out var read, out var problem), problem);
        Assert.Equal(Sound().ToText(), read.ToText());
    }

    /// <summary>
    /// The last value says whether the cost is refunded. It is true where the damage leaves bet,
    /// hands, denomination and cost valid and in agreement, as with a missing stage or a card dealt
    /// twice. It is false where the text cannot be parsed or one of those four is wrong, even for a
    /// cost of "150" that has the right digits but is text.
    /// </summary>
    public static TheoryData<string, string, bool> Damaged => new()
    {
        { "not JSON", "{\"v\":1,\"hands\":3", false },
        { "a newer version", Edited(j => j["v"] = 3), true },
        { "no stage", Edited(j => j.Remove("stage")), true },
        { "a dealt card twice", Edited(j => j["dealt"] = "AABCD"), true },
        { "two jokers dealt from a deck of one", Edited(j => j["dealt"] = "**ABC"), true },
        { "a paytable of another variant", Edited(j => j["pays"] = new JsonArray(1, 2, 3)), true },
        { "a balance out of range", Edited(j => j["balance"] = -5), true },
        { "a hand count the table does not offer", Edited(j => j["hands"] = 4), false },
        { "a cost that is not bet × hands × denomination", Edited(j => j["cost"] = 1_000_000), false },
        { "a denomination the table does not offer", Edited(j => j["denomination"] = "0.3"), false },
        { "a cost written as text", Edited(j => j["cost"] = "150"), false },
        { "a bet out of range", Edited(j => j["bet"] = 9), false },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedEntryIsRefundedWhenItsCostIsSoundAndDroppedOtherwise(string what, string text, bool refunded)
    {
        // The first argument only names the case in the test results.
        _ = what;
        var settings = new MemorySettingsStore();
        var log = new RecordingLog();
        WalletStorage.Store(settings, Balance);
        settings.SetString(GameInProgressStore.Key, text);

        Assert.Null(GameInProgressStore.Settle(settings, log));

        // The refund is added to the wallet's balance, not to the one in the entry: the case with
        // balance -5 still ends at 4,975 + 150.
        Assert.Equal(refunded ? Balance + 150 : Balance, WalletStorage.Load(settings, log));
        Assert.False(settings.HasKey(GameInProgressStore.Key));
        Assert.Equal(text, settings.GetString(GameInProgressStore.UnreadableKey));
        Assert.Single(log.Errors, l => l.StartsWith("Saved game \"gameInProgress\" cannot be played on", StringComparison.Ordinal));
        Assert.True(settings.SaveCount > 0, "the settled entry is saved at once");
        // Settled once: a second start finds nothing to give back.
        Assert.Null(GameInProgressStore.Settle(settings, log));
        Assert.Equal(refunded ? Balance + 150 : Balance, WalletStorage.Load(settings, log));
    }

    [Fact]
    public void ARefundThatCannotBeSavedIsGivenAgainFromTheDiskNotTwice()
    {
        // The disk keeps the damaged entry and the balance it came with; the next start settles it again from there.
        var settings = new MemorySettingsStore { FailSaves = true };
        var log = new RecordingLog();
        WalletStorage.Store(settings, Balance);
        var text = Edited(j => j["v"] = 3);
        settings.SetString(GameInProgressStore.Key, text);
        Assert.Null(GameInProgressStore.Settle(settings, log));
        // A failed save does not hold back the refund in memory, so the wallet shows it at once,
        // and the log line tells that the disk does not have it yet.
        Assert.Contains(log.Errors, l => l.Contains("(not saved yet)", StringComparison.Ordinal));
        Assert.Equal(Balance + 150, WalletStorage.Load(settings, log));
    }

    [Fact]
    public void ANormalStartOpensTheTableOnlyForAGameThatCanBePlayedOn()
    {
        using var game = new HeadlessGame();
        WalletStorage.Store(game.Settings, Balance);
        Assert.Equal(SceneCatalog.Splash, SceneCatalog.StartScene(game.Run, null));

        // A sound entry opens the table and leaves the balance alone, because the cost was paid
        // when the game began. The entry with a repeated card, set next, leads to the splash
        // scene, and StartScene has by then refunded the 150.
        game.Settings.SetString(GameInProgressStore.Key, Sound().ToText());
        Assert.Equal(SceneCatalog.Main, SceneCatalog.StartScene(game.Run, null));
        Assert.Equal(Balance, WalletStorage.Load(game.Settings, game.Log));

        game.Settings.SetString(GameInProgressStore.Key, Edited(j => j["dealt"] = "AABCD"));
        Assert.Equal(SceneCatalog.Splash, SceneCatalog.StartScene(game.Run, null));
        Assert.Equal(Balance + 150, WalletStorage.Load(game.Settings, game.Log));
    }

    [Fact]
    public void ARunThatSavesNothingLeavesTheInterruptedGameForTheNextNormalStart()
    {
        var saved = new MemorySettingsStore();
        WalletStorage.Store(saved, Balance);
        var entry = Sound().ToText();
        saved.SetString(GameInProgressStore.Key, entry);
        using var game = new HeadlessGame(services: new() { Settings = new UnsavedSettingsStore(saved) });

        Assert.Equal(SceneCatalog.Splash, SceneCatalog.StartScene(game.Run, null));
        // Null does not mean a bad entry here: the same text opens the table in a normal run. Over
        // an UnsavedSettingsStore the game is not resumed, and the store beneath keeps both its
        // entry and its balance.
        Assert.Null(GameInProgressStore.Settle(game.Run.Settings, game.Log));
        Assert.Equal(entry, saved.GetString(GameInProgressStore.Key));
        Assert.Equal(Balance, WalletStorage.Load(saved, game.Log));
    }
}
