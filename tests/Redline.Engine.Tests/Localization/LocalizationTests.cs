/*
 * Checks string table loading, lookups by key and the choice of language against small JSON files
 * written for each test. The constructor writes the tables and then calls
 * LocalizationSettings.Initialize, which sets shared static state, so each test starts from
 * English. Lookups by GetLocalizedString answer at once, while GetTableAsync hands back an
 * operation that finishes when a later frame runs.
 */
using Redline.Engine.Localization;
using Redline.Engine.Tests.Core;

namespace Redline.Engine.Tests.Localization;

public class LocalizationTests : EngineFixture
{
    private readonly string folder;

    public LocalizationTests()
    {
        // The tables live under the fixture's data directory, named table.language.json; the
        // language list is taken from these names.
        folder = Path.Combine(DataDir, "tables");
        Directory.CreateDirectory(folder);
        File.WriteAllText(Path.Combine(folder, "TextLocalization.en.json"), "{ \"msg_on_start_go\": \"GO!\", \"snow\": \"Snow\" }");
        // French lacks "snow" on purpose, to show that a gap isn't filled from English.
        File.WriteAllText(Path.Combine(folder, "TextLocalization.fr.json"), "{ \"msg_on_start_go\": \"PARTEZ !\" }");
        // Cut off in the middle of an object, so that parsing fails although the file exists.
        File.WriteAllText(Path.Combine(folder, "Broken.en.json"), "{ \"a\": ");
        LocalizationSettings.Initialize(folder, "en");
    }

    [Fact]
    public void A_missing_entry_answers_empty_with_one_log_line()
    {
        Assert.Equal("GO!", LocalizationSettings.GetLocalizedString("TextLocalization", "msg_on_start_go"));
        Assert.Equal(string.Empty, LocalizationSettings.GetLocalizedString("TextLocalization", "no_such_key"));
        Assert.Single(Log.Lines, l => l == "Wrong entry name no_such_key from table TextLocalization");
    }

    [Fact]
    public void Changing_the_language_raises_the_event_once_and_lookups_follow()
    {
        int changes = 0;
        LocalizationSettings.SelectedLocaleChanged += _ => changes++;
        LocalizationSettings.SelectedLocale = new Locale("fr-FR");
        // A second Locale object with the same code counts as no change, so languages are compared
        // by code and not by reference.
        LocalizationSettings.SelectedLocale = new Locale("fr-FR");
        Assert.Equal(1, changes);
        // No fr-FR file exists: the lookup falls back from the region to the language and reads
        // the fr table.
        Assert.Equal("PARTEZ !", LocalizationSettings.GetLocalizedString("TextLocalization", "msg_on_start_go"));

        // An entry the French table lacks is missing, not taken from English.
        Assert.Equal(string.Empty, LocalizationSettings.GetLocalizedString("TextLocalization", "snow"));
        Assert.Equal("fr-FR", LocalizationSettings.SelectedLocale!.Culture.Name);
    }

    [Fact]
    public void A_table_request_completes_on_a_later_frame()
    {
        StringTableOperation op = LocalizationSettings.GetTableAsync("TextLocalization");
        int completed = 0;
        // The handler is added after the request yet before the frame that completes it, so it
        // must be called exactly once.
        op.Completed += _ => completed++;
        Assert.False(op.IsDone);
        Frames(1);
        Assert.True(op.IsDone);
        Assert.Equal(1, completed);
        Assert.Equal(AsyncOperationStatus.Succeeded, op.Status);
        Assert.Equal("Snow", op.Result!.GetEntry("snow"));
        Assert.True(op.Task.IsCompletedSuccessfully);
    }

    [Fact]
    public void A_routine_can_wait_for_a_table_and_async_code_can_await_it()
    {
        var host = new GameObject("manager").AddComponent<TableWaiter>();
        Frames(1);
        // The first frame runs Start, which issues the requests; the routine is still waiting for
        // its table at this point.
        Assert.Null(host.Loaded);
        Frames(2);
        Assert.Equal("GO!", host.Loaded);
        Assert.Equal("GO!", host.Awaited);
    }

    /// <summary>
    /// The rows are a file that can't be parsed, a table with no file and a name that carries a
    /// path. Each must end as Failed with an exception, not throw into the caller or stay pending.
    /// </summary>
    [Theory]
    [InlineData("Broken")]
    [InlineData("NoSuchTable")]
    [InlineData("../TextLocalization")]
    public void A_table_that_cannot_be_read_fails_with_a_reason(string table)
    {
        StringTableOperation op = LocalizationSettings.GetTableAsync(table);
        Frames(1);
        Assert.Equal(AsyncOperationStatus.Failed, op.Status);
        Assert.NotNull(op.OperationException);
        Assert.Null(op.Result);
        Assert.Equal(string.Empty, LocalizationSettings.GetLocalizedString(table, "a"));
    }

    [Fact]
    public void A_missing_folder_is_logged_and_every_lookup_is_empty()
    {
        // Initializing again replaces the constructor's setup: "snow" exists in the English table,
        // but must no longer be found.
        LocalizationSettings.Initialize(Path.Combine(DataDir, "nowhere"), "en");
        Assert.Contains(Log.Lines, l => l.StartsWith("String tables folder not found", StringComparison.Ordinal));
        Assert.Equal(string.Empty, LocalizationSettings.GetLocalizedString("TextLocalization", "snow"));
    }

    /// <summary>
    /// Matching uses the language part before "-" or "_", so fr_CA gives fr. German has no table
    /// and null names no language, so both give the default en.
    /// </summary>
    [Theory]
    [InlineData("fr-FR", "fr")]
    [InlineData("fr_CA", "fr")]
    [InlineData("en-GB", "en")]
    [InlineData("de-DE", "en")]
    [InlineData("", "en")]
    [InlineData(null, "en")]
    public void The_best_language_for_a_system_code_falls_back_to_the_default(string? code, string expected)
    {
        Assert.Equal(expected, LocalizationSettings.BestLocaleFor(code)!.Identifier);
    }

    [Fact]
    public void The_folder_tells_the_available_languages()
    {
        // English occurs in two file names but is listed once.
        Assert.Equal(new[] { "en", "fr" }, LocalizationSettings.AvailableLocales.Select(l => l.Identifier));
    }

    public sealed class TableWaiter : MonoBehaviour
    {
        public string? Loaded;
        public string? Awaited;

        protected override void Start()
        {
            // Both ways of waiting start in the same frame; the task is discarded because the test
            // reads its result from Awaited.
            StartCoroutine(Load());
            _ = AwaitTable();
        }

        private System.Collections.IEnumerator Load()
        {
            StringTableOperation op = LocalizationSettings.GetTableAsync("TextLocalization");
            // Yielding the operation itself suspends the routine until the table is ready, so
            // Result is read after completion.
            yield return op;
            Loaded = op.Result?.GetEntry("msg_on_start_go");
        }

        private async Task AwaitTable()
        {
            StringTable? table = await LocalizationSettings.GetTableAsync("TextLocalization");
            Awaited = table?.GetEntry("msg_on_start_go");
        }
    }
}
