using Redline.Engine;

namespace Kavo;

/// <summary>An on-screen control scheme: turns its buttons (and the device's tilt) into the player's input holder.</summary>
public abstract class BaseControls : MonoBehaviour
{
    /// <summary>The input holder the scheme writes; set by <see cref="Init"/>.</summary>
    public CarControllerInput? UserInput { get; private set; }

    /// <summary>Stores the input holder; schemes subscribe their button callbacks after calling this.</summary>
    public virtual void Init(CarControllerInput userInput) => UserInput = userInput;
}
