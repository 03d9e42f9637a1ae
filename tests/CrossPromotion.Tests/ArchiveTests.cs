/*
 * Checks ArchiveManager, which keeps the player's profile and the list of games promoted today as
 * one JSON text in PreferenceStore. The first read of ArchiveManager.Instance in a fixture loads
 * that text, so a test that needs a particular stored state writes it after creating the fixture
 * and before touching Instance. Tests then compare two views: what the archive answers from
 * memory, and what Stored parses from the store. The two may differ until a save point is reached.
 */
using System.Text.Json;
using CrossPromotion.Archive;
using CrossPromotion.Tests.Support;
using Engine.Diagnostics;
using Engine.Storage;

namespace CrossPromotion.Tests;

public sealed class ArchiveTests
{
    private const string Key = ArchiveManager.ARCHIVE_DATA_KEY;
    /// <summary>
    /// System.Text.Json leaves out public fields by default. Without this option, profiles that
    /// differ only in fields would serialise alike and the comparison after the restart would prove
    /// nothing.
    /// </summary>
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    private static UserInfo Profile() => new()
    {
        name = "Mira Okafor",
        phone = "+4915112345678",
        nation = "DE",
        email = "mira@example.com",
        address = "Lindenstrasse 4, Berlin",
    };

    /// <summary>
    /// Parses the store afresh on each call, so it shows what has been written so far and not what
    /// the archive holds in memory. It throws if the text is not valid JSON.
    /// </summary>
    private static JsonElement Stored() => JsonDocument.Parse(PreferenceStore.GetString(Key)).RootElement;

    private static long NowSeconds() => DateTimeOffset.UtcNow.ToUnixTimeSeconds();

    /// <summary>
    /// Reading Instance is enough to write the archive; no save is called. The names are compared
    /// in sequence, so reordering the keys fails the test as well as dropping one.
    /// </summary>
    [Fact]
    public void A_first_start_writes_an_empty_archive_with_every_key_in_order()
    {
        using var module = new ModuleFixture();

        var archive = ArchiveManager.Instance;

        var stored = Stored();
        Assert.Equal(
            ["archiveTime", "dailyAlreadyPromotionList", "userName", "userPhone", "userNation", "userEmail", "userAddress"],
            stored.EnumerateObject().Select(p => p.Name));
        // Allows five seconds between the write and the check. The unit is seconds, so a stamp in
        // milliseconds would fall far outside the range.
        Assert.InRange(stored.GetProperty("archiveTime").GetInt64(), NowSeconds() - 5, NowSeconds());
        Assert.Equal(0, stored.GetProperty("dailyAlreadyPromotionList").GetArrayLength());
        Assert.Equal("", archive.LoadUserInfo().name);
        // None of the values in an empty archive contains a space, so a space could only come from
        // indented or padded JSON.
        Assert.DoesNotContain(' ', PreferenceStore.GetString(Key));
        Assert.Empty(module.Log.Lines);
    }

    [Fact]
    public void The_profile_and_todays_games_survive_a_restart_and_are_never_logged()
    {
        string folder;
        // The block disposes the first fixture before the second opens the same folder, which
        // stands for the restart. Whatever the second one reads must have come from disk.
        using (var first = new ModuleFixture(dataFolder: Directory.CreateTempSubdirectory("brewline-cp-").FullName))
        {
            folder = first.DataFolder;
            var archive = ArchiveManager.Instance;
            archive.SaveUserInfo(Profile());
            archive.AddGameAlreadyPromotion("com.example.promoted");
            // Adding the same game again must not make a second entry, and the empty name below is
            // ignored. The stored list is later expected to hold exactly one item.
            archive.AddGameAlreadyPromotion("com.example.promoted");
            archive.AddGameAlreadyPromotion("");
            Assert.Empty(first.Log.Lines);
        }

        using var second = new ModuleFixture(dataFolder: folder);
        try
        {
            var restored = ArchiveManager.Instance;
            var profile = restored.LoadUserInfo();
            Assert.Equal(JsonSerializer.Serialize(Profile(), WithFields),
                JsonSerializer.Serialize(profile, WithFields));
            Assert.True(restored.IsGameAlreadyPromotion("com.example.promoted"));
            // Package names are compared with case: a capital P makes it a different game.
            Assert.False(restored.IsGameAlreadyPromotion("com.example.Promoted"));
            Assert.False(restored.IsGameAlreadyPromotion(""));
            Assert.Equal(["com.example.promoted"], Stored().GetProperty("dailyAlreadyPromotionList").EnumerateArray().Select(e => e.GetString()));
            Assert.Empty(second.Log.Lines);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// The cases fail at different depths: text that is not JSON, valid JSON whose root is an
    /// array, and an object whose archiveTime is a word instead of a number. One bad value rejects
    /// the whole archive, so the phone number beside it is not salvaged.
    /// </summary>
    [Theory]
    [InlineData("not json {")]
    [InlineData("[\"an array\"]")]
    [InlineData("{\"archiveTime\":\"yesterday\",\"userPhone\":\"+4915112345678\"}")]
    public void An_unreadable_archive_is_logged_kept_aside_and_replaced_by_an_empty_one(string text)
    {
        using var module = new ModuleFixture();
        PreferenceStore.SetString(Key, text);

        var archive = ArchiveManager.Instance;

        Assert.Equal("", archive.UserPhone);
        Assert.Equal("", Stored().GetProperty("userPhone").GetString());
        // The rejected text is kept unchanged under a second key, so the data is not lost when the
        // empty archive takes its place.
        Assert.Equal(text, PreferenceStore.GetString(ArchiveManager.UnreadableArchiveKey));
        var warning = Assert.Single(module.Log.Lines);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.Contains(ArchiveManager.UnreadableArchiveKey, warning.Message);
        // The warning may say where the text was kept but must not quote it, as it can hold
        // personal data.
        Assert.DoesNotContain("4915112345678", warning.Message);
    }

    [Fact]
    public void Missing_and_null_keys_read_as_empty()
    {
        using var module = new ModuleFixture();
        // The current time keeps the day check from clearing anything, so the empty results come
        // from the null name and the absent list alone.
        PreferenceStore.SetString(Key, $"{{\"archiveTime\":{NowSeconds()},\"userName\":null}}");

        var archive = ArchiveManager.Instance;

        Assert.Equal("", archive.UserName);
        Assert.False(archive.IsGameAlreadyPromotion("com.example.promoted"));
        // Adding must work although the stored text had no list at all.
        archive.AddGameAlreadyPromotion("com.example.promoted");
        Assert.True(archive.IsGameAlreadyPromotion("com.example.promoted"));
        Assert.Empty(module.Log.Lines);
    }

    /// <summary>
    /// The cases are yesterday, more than a year ago, and today. Only a last write on the current
    /// day keeps the list.
    /// </summary>
    [Theory]
    [InlineData(-1, false)]
    [InlineData(-400, false)]
    [InlineData(0, true)]
    public void Todays_games_are_forgotten_once_a_new_day_has_begun_and_the_profile_stays(int daysAgo, bool kept)
    {
        using var module = new ModuleFixture();
        var lastWrite = DateTimeOffset.UtcNow.AddDays(daysAgo).ToUnixTimeSeconds();
        PreferenceStore.SetString(Key,
            $"{{\"archiveTime\":{lastWrite},\"dailyAlreadyPromotionList\":[\"com.example.promoted\"],\"userName\":\"Mira\"}}");

        var archive = ArchiveManager.Instance;

        Assert.Equal(kept, archive.IsGameAlreadyPromotion("com.example.promoted"));
        // The list has to be emptied in the store as well as in memory, and merely loading the
        // archive is enough to do it.
        Assert.Equal(kept ? 1 : 0, Stored().GetProperty("dailyAlreadyPromotionList").GetArrayLength());
        Assert.Equal("Mira", archive.UserName);
    }

    // A game left running over midnight: the day is checked before a write restamps the archive,
    // and when the list is asked, so yesterday's gifts neither linger nor carry into the new day.
    [Theory]
    [InlineData("pause")]
    [InlineData("ask")]
    public void Across_midnight_yesterdays_games_are_forgotten_while_the_game_runs(string then)
    {
        using var module = new ModuleFixture();
        // Two minutes later it is 00:01 on 15 March by this clock, while in UTC both moments,
        // 21:59 and 22:01, fall on 14 March. The day therefore has to be taken in the clock's own
        // offset; comparing UTC dates would keep the list.
        var evening = new DateTimeOffset(2026, 3, 14, 23, 59, 0, TimeSpan.FromHours(2));
        var archive = ArchiveManager.Instance;
        archive.clock = () => evening;
        // Start-up ran on the real clock. Clearing after the clock has been replaced lets the
        // archive begin from the chosen evening.
        archive.ClearArchiveData();
        archive.AddGameAlreadyPromotion("com.example.promoted");
        archive.clock = () => evening.AddMinutes(2);

        if (then == "pause") module.Host.Pause(true);
        var stillPromoted = archive.IsGameAlreadyPromotion("com.example.promoted");

        Assert.False(stillPromoted);
        Assert.Equal(0, Stored().GetProperty("dailyAlreadyPromotionList").GetArrayLength());
        // The new time is expected in both cases, so asking about a game after midnight also
        // writes the archive and is not a pure read.
        Assert.Equal(evening.AddMinutes(2).ToUnixTimeSeconds(), Stored().GetProperty("archiveTime").GetInt64());
    }

    /// <summary>
    /// Setting the property changes memory only, so the store still holds the old value until the
    /// pause. Resuming does not write: IN stays stored although memory already says US.
    /// </summary>
    [Fact]
    public void A_set_country_waits_for_the_next_save_point_and_pausing_is_one_but_resuming_is_not()
    {
        using var module = new ModuleFixture();
        var archive = ArchiveManager.Instance;

        archive.UserNation = "IN";
        Assert.Equal("", Stored().GetProperty("userNation").GetString());

        module.Host.Pause(true);
        Assert.Equal("IN", Stored().GetProperty("userNation").GetString());

        archive.UserNation = "US";
        module.Host.Pause(false);
        Assert.Equal("IN", Stored().GetProperty("userNation").GetString());
    }

    /// <summary>
    /// The archive is filled first, so the empty values afterwards can only come from the clearing.
    /// Memory and store are both checked, because clearing writes at once and does not wait for a
    /// pause.
    /// </summary>
    [Fact]
    public void Clearing_empties_the_profile_and_the_list_on_disk_too()
    {
        using var module = new ModuleFixture();
        var archive = ArchiveManager.Instance;
        archive.SaveUserInfo(Profile());
        archive.AddGameAlreadyPromotion("com.example.promoted");

        archive.ClearArchiveData();

        Assert.Equal("", archive.LoadUserInfo().email);
        Assert.Equal("", Stored().GetProperty("userEmail").GetString());
        Assert.Equal(0, Stored().GetProperty("dailyAlreadyPromotionList").GetArrayLength());
    }
}
