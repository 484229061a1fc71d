using System.Collections;
using Redline.Engine;
using Redline.Engine.Localization;
using Redline.Game.Core.Singletons;

namespace Redline.Game.Frontend.Localization;

/// <summary>
/// The game's access point to the string tables: names the tables, loads the main table again whenever the selected
/// language changes, announces each load through <see cref="OnLoadStrings"/>, and turns a missing entry into "" with
/// a log line. One per scene that shows code-written texts; found through <c>Instance</c>, never created by code.
/// </summary>
public partial class LocalizedManager : SceneSingleton<LocalizedManager>
{
    /// <summary>The main table: every <see cref="GetLocalizedString(string)"/> and the table loaded after each language change.</summary>
    public static readonly string stringTableGeneralName = "TextLocalization";

    /// <summary>The table of <see cref="GetCategoryName"/>.</summary>
    public static readonly string stringTableCategoriesName = "Categories";

    /// <summary>The table of <see cref="GetCollectionName"/>.</summary>
    public static readonly string stringTableCollectionsName = "Collections";

    private Action<Locale>? selectedLocaleChanged;

    /// <summary>The main table as last loaded; lookups read the current table of the string database, not this one.</summary>
    public StringTable? LoadedTable { get; private set; }

    /// <summary>The text of <paramref name="entryName"/> in "TextLocalization" for the selected language, or "".</summary>
    public string GetLocalizedString(string entryName) => GetLocalizedString(stringTableGeneralName, entryName);

    /// <summary>The text of <paramref name="entryName"/> in "Categories", or "".</summary>
    public string GetCategoryName(string entryName) => GetLocalizedString(stringTableCategoriesName, entryName);

    /// <summary>The text of <paramref name="entryName"/> in "Collections", or "".</summary>
    public string GetCollectionName(string entryName) => GetLocalizedString(stringTableCollectionsName, entryName);

    /// <summary>
    /// The entry <paramref name="entryName"/> of <paramref name="table"/> in the selected language, read from the
    /// string database at the moment of the call. When there is no such table or entry: logs
    /// "Wrong entry name {entry} from table {table}" and answers "".
    /// </summary>
    public string GetLocalizedString(string table, string entryName)
    {
        if (LocalizationSettings.TryGetLocalizedString(table, entryName, out string text))
        {
            return text;
        }

        Debug.Log("Wrong entry name " + entryName + " from table " + table);
        return string.Empty;
    }

    /// <summary>Makes sure the string tables are set up, so a scene holding the manager needs nothing else.</summary>
    protected override void Awake() => GameLanguage.EnsureInitialized();

    protected override void OnEnable()
    {
        StartCoroutine(LoadStrings());
        selectedLocaleChanged ??= OnSelectedLocaleChanged;
        LocalizationSettings.SelectedLocaleChanged -= selectedLocaleChanged;
        LocalizationSettings.SelectedLocaleChanged += selectedLocaleChanged;
    }

    protected override void OnDisable()
    {
        if (selectedLocaleChanged is not null)
        {
            LocalizationSettings.SelectedLocaleChanged -= selectedLocaleChanged;
        }
    }

    private void OnSelectedLocaleChanged(Locale locale) => StartCoroutine(LoadStrings());

    /// <summary>Requests the main table, waits for it, raises <see cref="OnLoadStrings"/>, then keeps the table or logs the failure.</summary>
    private IEnumerator LoadStrings()
    {
        StringTableOperation request = LocalizationSettings.GetTableAsync(stringTableGeneralName);
        while (!request.IsDone)
        {
            yield return null;
        }

        RaiseLoadStrings();
        if (request.Status == AsyncOperationStatus.Succeeded)
        {
            LoadedTable = request.Result;
        }
        else
        {
            Debug.LogError("Could not load String Table\n" + request.OperationException);
        }
    }
}
