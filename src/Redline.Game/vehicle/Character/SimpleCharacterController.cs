using Redline.Engine;

namespace Kavo;

/// <summary>
/// The package's walking character: walks with the move input, looks around with the view input, and gets into
/// the car in front of it (a ray 2 units ahead from its eyes) through the player controller; leaving the car puts
/// it back beside the car with its camera.
/// </summary>
public class SimpleCharacterController : MonoBehaviour
{
    public Transform? Camera;
    public Transform? CameraParent;
    public Transform? CameraParentInCar;
    public CharacterInput? Input;
    public float ChangeCameraSpeed = 5f;
    public float CameraSensitivity = 3f;

    /// <summary>Walking speed, m/s.</summary>
    public float MaxSpeed = 4f;
    public PlayerController? PlayerControllerForCar;
    public CharacterController? CharacterController;
    public float CameraVerticlaAngle;

    private Action? tryEnter;
    private Action<CarController>? onExit;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (Input is null || !Input)
        {
            Debug.LogError("Input for CharacterController is null");
            Enabled = false;
            return;
        }

        CharacterController = GetComponent<CharacterController>() ?? GameObject.AddComponent<CharacterController>();
        tryEnter = TryEnterCar;
        Input.OnEntrerInCar += tryEnter;
        TakeCamera();
    }

    private void TakeCamera()
    {
        if (Camera is null || !Camera)
        {
            GameObject? main = GameObject.FindWithTag(Redline.Engine.Camera.MainCameraTag);
            if (main is null && B.ResourcesSettings.TraktonMainCamera is { } template && template)
            {
                main = Instantiate(template);
                main.Tag = Redline.Engine.Camera.MainCameraTag;
            }

            Camera = main?.Transform;
        }

        if (Camera is not null && CameraParent is not null)
        {
            Camera.SetParent(CameraParent, worldPositionStays: false);
            Camera.LocalPosition = Vector3.Zero;
            Camera.LocalRotation = Quaternion.Identity;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        if (Input is null || CharacterController is null)
        {
            return;
        }

        Vector2 move = Input.MoveInput * MaxSpeed;
        CharacterController.SimpleMove(Transform.Forward * move.Y + Transform.Right * move.X);
        Vector2 view = Input.ViewInput * CameraSensitivity;
        Transform.Rotate(Vector3.Up, view.X, Space.World);
        CameraVerticlaAngle = Mathf.Clamp(CameraVerticlaAngle - view.Y, -45f, 45f);
        if (CameraParent is not null)
        {
            CameraParent.LocalRotation = Quaternion.Euler(CameraVerticlaAngle, 0f, 0f);
        }
    }

    /// <summary>Gets into the car 2 units ahead of the eyes, when there is one.</summary>
    public void TryEnterCar()
    {
        if (!GameObject.ActiveInHierarchy)
        {
            return;
        }

        Transform eyes = CameraParent ?? Transform;
        if (!Physics.Raycast(eyes.Position, eyes.Forward, out RaycastHit hit, 2f, Physics.DefaultRaycastLayers, QueryTriggerInteraction.Ignore)
            || hit.Collider?.GetComponentInParent<CarController>() is not { } car)
        {
            return;
        }

        PlayerController? player = PlayerControllerForCar is not null && PlayerControllerForCar
            ? PlayerControllerForCar
            : PlayerController.GetOrCreatePlayerController();
        if (player is null)
        {
            return;
        }

        PlayerControllerForCar = player;
        onExit ??= OnExitFromCar;
        player.OnExitAction -= onExit;
        player.OnExitAction += onExit;
        // The camera stays under the character and hides with it; the car's own rig takes over the view.
        player.EnterInCar(car);
        GameObject.SetActive(false);
    }

    private void OnExitFromCar(CarController car)
    {
        if (PlayerControllerForCar is not null)
        {
            PlayerControllerForCar.OnExitAction -= onExit;
        }

        // Out of the driver's side, facing the way the car faces.
        Transform.Position = car.Transform.Position - car.Transform.Right * (car.Bounds.Extents.X + 1f) + Vector3.Up * 0.1f;
        Transform.Rotation = Quaternion.Euler(0f, car.Transform.EulerAngles.Y, 0f);
        GameObject.SetActive(true);
        TakeCamera();
    }

    /// <inheritdoc/>
    protected override void OnDestroy()
    {
        if (Input is not null && tryEnter is not null)
        {
            Input.OnEntrerInCar -= tryEnter;
        }
    }
}
