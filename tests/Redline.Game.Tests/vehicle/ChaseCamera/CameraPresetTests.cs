/*
 * Checks how a CameraPreset turns two marker transforms into a camera pose for a given vehicle
 * size. WithMarkers hangs the markers under a pivot, assigns them and calls Init, which takes over
 * their local poses and drops the references. The tests then question the preset alone.
 */
using Kavo;
using Redline.Engine;

namespace Redline.Game.Tests.Vehicle.ChaseCamera;

/// <summary>A view's pose by vehicle size, read from its markers.</summary>
public class CameraPresetTests : VehicleTestBase
{
    private static CameraPreset WithMarkers(bool withMax)
    {
        var parent = new GameObject("Pivot").Transform;
        var min = new GameObject("Min").Transform;
        min.SetParent(parent, false);
        min.LocalPosition = new Vector3(0f, 2f, -5f);
        min.LocalRotation = Quaternion.Euler(10f, 0f, 0f);
        var preset = new CameraPreset { MinCameraLocalPosition = min };
        if (withMax)
        {
            var max = new GameObject("Max").Transform;
            max.SetParent(parent, false);
            max.LocalPosition = new Vector3(0f, 12f, -35f);
            max.LocalRotation = Quaternion.Euler(20f, 0f, 0f);
            preset.MaxCameraLocalPosition = max;
        }

        // Init reads the markers, so both have to be assigned and placed before this call.
        preset.Init();
        return preset;
    }

    /// <summary>
    /// The rows fit t = (size - 5) / 35, held between 0 and 1: a size of 22.5 gives 17.5 / 35 =
    /// 0.5.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(5f, 0f)]
    [InlineData(22.5f, 0.5f)]
    [InlineData(40f, 1f)]
    [InlineData(400f, 1f)]
    public void The_pose_moves_from_the_small_to_the_large_marker_with_the_vehicle_size(float size, float t)
    {
        CameraPreset preset = WithMarkers(withMax: true);
        Vector3 expected = Vector3.Lerp(new Vector3(0f, 2f, -5f), new Vector3(0f, 12f, -35f), t);
        Assert.True((preset.GetLocalPosition(size) - expected).Magnitude < 1e-4f);
        Assert.Equal(10f + 10f * t, preset.GetLocalRotation(size).EulerAngles.X, 1);
    }

    [Fact]
    public void Init_consumes_the_markers_and_copies_the_small_pose_when_the_large_marker_is_missing()
    {
        CameraPreset preset = WithMarkers(withMax: false);
        Assert.Null(preset.MinCameraLocalPosition);
        Assert.Equal(preset.GetMinLocalPosition, preset.GetMaxLocalPosition);
        Assert.Equal(new Vector3(0f, 2f, -5f), preset.GetLocalPosition(30f));
        // A frame runs before the lookup, so a removal that is deferred to the end of the frame
        // also counts.
        Frames(1);
        Assert.Null(GameObject.Find("Min"));
    }

    [Fact]
    public void A_first_person_view_has_no_pose_of_its_own()
    {
        CameraPreset preset = WithMarkers(withMax: true);
        // Set after Init, with both poses already stored, so the flag has to be read when the pose
        // is asked for.
        preset.IsFirstPerson = true;
        Assert.Equal(Vector3.Zero, preset.GetLocalPosition(20f));
        Assert.Equal(Quaternion.Identity, preset.GetLocalRotation(20f));
    }
}
