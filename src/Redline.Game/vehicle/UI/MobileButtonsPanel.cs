/*
 * Slides a button panel between two heights and remembers whether it was left open. Open and Close
 * set TargetY, swap the two buttons and store the state at once; Update then moves the panel
 * towards TargetY. Start places it straight at the stored state, without a slide.
 */
using Redline.Engine;
using Redline.Engine.UI;

namespace Kavo;

/// <summary>A panel of extra mobile buttons that slides (its anchored height) open and closed; its state is kept in "ButtonsPanelIsOpen".</summary>
public class MobileButtonsPanel : MonoBehaviour
{
    public const string ButtonsPanelIsOpenKey = "ButtonsPanelIsOpen";

    public float CloseY;
    public float OpenY;

    /// <summary>Units per second.</summary>
    public float OpenCloseSpeed = 1000f;
    public Button? OpenButton;
    public Button? CloseButton;
    public RectTransform? RectTR;
    public float TargetY;

    public static bool ButtonsPanelIsOpen
    {
        // Only a stored 1 counts as open; a missing key or another number reads as closed.
        get => PlayerPrefs.GetInt(ButtonsPanelIsOpenKey, 0) == 1;
        set => PlayerPrefs.SetInt(ButtonsPanelIsOpenKey, value ? 1 : 0);
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        ShowButtons(open: false);
        // Must be fetched before SetHeight, which does nothing while RectTR is null.
        RectTR = GameObject.GetComponent<RectTransform>();
        SetHeight(CloseY);

        // A panel stored closed rests at its closed height (not at 0).
        TargetY = CloseY;
        OpenButton?.OnClick.AddListener(Open);
        CloseButton?.OnClick.AddListener(Close);
        if (ButtonsPanelIsOpen)
        {
            TargetY = OpenY;
            ShowButtons(open: true);
            SetHeight(OpenY);
        }
    }

    public void Open()
    {
        TargetY = OpenY;
        ShowButtons(open: true);
        ButtonsPanelIsOpen = true;
    }

    public void Close()
    {
        TargetY = CloseY;
        ShowButtons(open: false);
        ButtonsPanelIsOpen = false;
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (RectTR is null)
        {
            return;
        }

        float y = RectTR.AnchoredPosition.Y;
        if (y != TargetY)
        {
            // MoveTowards does not overshoot, so the height lands exactly on TargetY and the
            // inequality test ends the slide. At 1000 units per second, a 0.02 s frame moves it 20
            // units.
            SetHeight(Mathf.MoveTowards(y, TargetY, OpenCloseSpeed * Time.DeltaTime));
        }
    }

    private void SetHeight(float height)
    {
        if (RectTR is not null)
        {
            Vector2 at = RectTR.AnchoredPosition;
            // Keeps the horizontal position, so the slide is purely vertical.
            RectTR.AnchoredPosition = new Vector2(at.X, height);
        }
    }

    private void ShowButtons(bool open)
    {
        OpenButton?.GameObject.SetActive(!open);
        CloseButton?.GameObject.SetActive(open);
    }
}
