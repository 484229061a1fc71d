/*
 * Tests the manager that loads the main string table over several frames and announces it through
 * OnLoadStrings. Each test works on small JSON tables written to its own data folder, and a
 * counter on the event shows how many loads were announced. Enabling the manager starts a load,
 * and so does each language change while it is enabled. The tests step frames after such a change
 * before they look at the result.
 */
using System.Globalization;
using Redline.Engine;
using Redline.Engine.Localization;
using Redline.Game.Frontend.Localization;
using Redline.Game.Tests.Core;

namespace Redline.Game.Tests.Frontend.Localization;

public sealed class LocalizedManagerTests : GameFixture
{
    private readonly string tables;

    public LocalizedManagerTests()
    {
        tables = Path.Combine(DataDir, "tables");
        Directory.CreateDirectory(tables);
        File.WriteAllText(Path.Combine(tables, "TextLocalization.en.json"), "{\"msg_on_start_go\":\"GO!\",\"snow\":\"Snow\"}");
        File.WriteAllText(Path.Combine(tables, "TextLocalization.fr.json"), "{\"msg_on_start_go\":\"PARTEZ !\",\"snow\":\"Neige\"}");
        // Only an English Categories table is written and no Collections table at all, which the
        // test for missing keys relies on.
        File.WriteAllText(Path.Combine(tables, "Categories.en.json"), "{\"bikes\":\"Bikes\"}");
    }

    /// <summary>
    /// The language is set up before the manager exists, and the counter is attached before any
    /// frame runs. Loading finishes only in a later frame, so the first load is counted too.
    /// </summary>
    private LocalizedManager NewManager(int loads, out Counter counter)
    {
        GameLanguage.Initialize(tables, CultureInfo.GetCultureInfo("en-US"));
        var manager = new GameObject("LocalizedManager").AddComponent<LocalizedManager>();
        counter = new Counter();
        manager.OnLoadStrings += counter.Count;
        Frames(loads);
        return manager;
    }

    [Fact]
    public void The_main_table_loads_after_a_frame_and_answers_in_the_selected_language()
    {
        LocalizedManager manager = NewManager(3, out Counter counter);

        Assert.Equal(1, counter.Value);
        Assert.Same(manager, LocalizedManager.Instance);
        Assert.Equal("GO!", manager.GetLocalizedString("msg_on_start_go"));
        Assert.Equal("Bikes", manager.GetCategoryName("bikes"));
        Assert.Equal("TextLocalization", manager.LoadedTable!.Name);
    }

    [Fact]
    public void A_key_the_table_lacks_gives_an_empty_text_and_one_log_line_naming_the_table()
    {
        LocalizedManager manager = NewManager(3, out _);

        Assert.Equal(string.Empty, manager.GetLocalizedString("no_such_key"));
        // No Collections table exists, and the lookup still gives an empty text and a log line
        // instead of an exception.
        Assert.Equal(string.Empty, manager.GetCollectionName("anything"));

        Assert.Single(Log.Lines, l => l.Contains("Wrong entry name no_such_key from table TextLocalization"));
        Assert.Single(Log.Lines, l => l.Contains("Wrong entry name anything from table Collections"));
    }

    [Fact]
    public void Each_language_change_loads_again_and_raises_the_event_once_even_in_quick_succession()
    {
        LocalizedManager manager = NewManager(3, out Counter counter);

        // Three changes with no frame between them. The first load counted 1, so the total must
        // reach 4, and the text must come from the last language chosen.
        LocalizationSettings.SelectedLocale = LocalizationSettings.GetLocale("fr")!;
        LocalizationSettings.SelectedLocale = LocalizationSettings.GetLocale("en")!;
        LocalizationSettings.SelectedLocale = LocalizationSettings.GetLocale("fr")!;
        Frames(3);

        Assert.Equal(4, counter.Value);
        Assert.Equal("Neige", manager.GetLocalizedString("snow"));
    }

    [Fact]
    public void A_manager_switched_off_and_on_loads_again_and_listens_to_language_changes_once()
    {
        LocalizedManager manager = NewManager(3, out Counter counter);

        manager.GameObject.SetActive(false);
        // Changed while the manager is off, so it must not count. Switching on then loads once and
        // gives 2, and one more change gives 3; a listener attached twice would push that to 4.
        LocalizationSettings.SelectedLocale = LocalizationSettings.GetLocale("fr")!;
        Frames(2);
        Assert.Equal(1, counter.Value);

        manager.GameObject.SetActive(true);
        Frames(3);
        Assert.Equal(2, counter.Value);

        LocalizationSettings.SelectedLocale = LocalizationSettings.GetLocale("en")!;
        Frames(3);
        Assert.Equal(3, counter.Value);
    }

    [Fact]
    public void A_failed_load_still_raises_the_event_then_logs_the_error()
    {
        // Both files go before the manager is created, so its very first load fails. The event is
        // still raised, which means handlers can run while LoadedTable is null.
        File.Delete(Path.Combine(tables, "TextLocalization.en.json"));
        File.Delete(Path.Combine(tables, "TextLocalization.fr.json"));
        LocalizedManager manager = NewManager(3, out Counter counter);

        Assert.Equal(1, counter.Value);
        Assert.Contains(Log.Lines, l => l.Contains("Could not load String Table\n"));
        Assert.Null(manager.LoadedTable);
        Assert.Equal(string.Empty, manager.GetLocalizedString("snow"));
    }

    [Fact]
    public void Handlers_can_be_removed_and_raising_with_none_left_is_harmless()
    {
        LocalizedManager manager = NewManager(3, out Counter counter);
        manager.OnLoadStrings -= counter.Count;
        manager.OnLoadStrings -= counter.Count; // not subscribed any more: nothing happens

        // Starts a load whose event has no handlers; the count stays at the 1 from the first load.
        LocalizationSettings.SelectedLocale = LocalizationSettings.GetLocale("fr")!;
        Frames(3);

        Assert.Equal(1, counter.Value);
    }

    /// <summary>
    /// An object rather than a local number, so the test and the event share one count. Its method
    /// can also be removed again, since delegates with the same target and method are equal.
    /// </summary>
    private sealed class Counter
    {
        public int Value { get; private set; }

        public void Count() => Value++;
    }
}
