using System.Globalization;
using Redline.Engine;
using Redline.Engine.UI;

namespace Kavo;

/// <summary>Steps through the named quality levels (wrapping) and shows the current one; kept in "Quality".</summary>
public class QualitySwitch : MonoBehaviour, IPointerClickHandler
{
    public const string QualityKey = "Quality";

    public UIText? CurrentFpsText;

    /// <summary>The stored level, brought into the list of levels (a damaged or out-of-date value wraps).</summary>
    public static int QualityIndex
    {
        get
        {
            int count = QualitySettings.Names.Count;
            int stored = PlayerPrefs.GetInt(QualityKey, QualitySettings.GetQualityLevel());
            return ((stored % count) + count) % count;
        }
        set => PlayerPrefs.SetInt(QualityKey, value);
    }

    /// <inheritdoc/>
    protected override void Start() => Apply(QualityIndex);

    public void OnPointerClick(PointerEventData eventData) => Next();

    /// <summary>The next level (after the last, the first), stored and applied.</summary>
    public void Next()
    {
        int next = (QualityIndex + 1) % QualitySettings.Names.Count;
        QualityIndex = next;
        Apply(next);
    }

    private void Apply(int level)
    {
        QualitySettings.SetQualityLevel(level);
        if (CurrentFpsText is not null && CurrentFpsText)
        {
            CurrentFpsText.Text = string.Format(CultureInfo.InvariantCulture, "Quality: {0}", QualitySettings.Names[level]);
        }
    }
}
