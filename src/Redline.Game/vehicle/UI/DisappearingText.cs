using System.Collections;
using Redline.Engine;

namespace Kavo;

/// <summary>A text in the scene that fades out over <see cref="DisappearTime"/> seconds once something enters (or
/// leaves) the trigger on this object, then goes away.</summary>
public class DisappearingText : MonoBehaviour
{
    public TextMesh? Text;

    /// <summary>Seconds.</summary>
    public float DisappearTime = 3f;

    public DisappearAction Action;

    public Coroutine? DisappearRoutine;

    /// <inheritdoc/>
    protected override void OnTriggerEnter(Collider other)
    {
        if (Action == DisappearAction.EnterTrigger)
        {
            StartFade();
        }
    }

    /// <inheritdoc/>
    protected override void OnTriggerExit(Collider other)
    {
        if (Action == DisappearAction.ExitTrigger)
        {
            StartFade();
        }
    }

    /// <summary>Starts the fade unless one runs.</summary>
    public void StartFade()
    {
        if (DisappearRoutine is null && IsActiveAndEnabled)
        {
            DisappearRoutine = StartCoroutine(DoDisappear());
        }
    }

    private IEnumerator DoDisappear()
    {
        float timer = DisappearTime;
        while (timer > 0f)
        {
            timer -= Time.DeltaTime;
            if (Text is not null && Text)
            {
                Text.Alpha = DisappearTime > 0f ? timer / DisappearTime : 0f;
            }

            yield return null;
        }

        if (Text is not null && Text)
        {
            Destroy(Text.GameObject);
        }
    }
}
