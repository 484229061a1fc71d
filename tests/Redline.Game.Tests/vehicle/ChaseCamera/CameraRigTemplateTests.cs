/*
 * Checks that the chase camera rig survives being copied from a template and being bound while its
 * scene is still building. The first test makes two copies in turn, binds each to the same bike
 * and removes it again. The second stores a view index, builds bike and rig inside the scene
 * callback and looks at the rig two frames later.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Content.Vehicles;
using Redline.Game.Content.Vehicles.ChaseCamera;

namespace Redline.Game.Tests.Vehicle.ChaseCamera;

/// <summary>The rig as a template: each copy reads its own markers, and with no camera in the scene it makes one.</summary>
public class CameraRigTemplateTests : VehicleWorld
{
    [Fact]
    public void Copies_of_the_template_read_their_own_markers_and_find_no_camera_so_make_one_under_the_mount()
    {
        // The template is loaded by path on the next line, so the content is registered first.
        VehicleContent.Register();
        GameObject template = Resources.Load<GameObject>(ChaseCameraRig.TemplatePath)!;
        (BikeController bike, _) = Bike("bike_3");

        // The second round fails if the first used up the template's markers.
        for (int copy = 0; copy < 2; copy++)
        {
            CameraController rig = EngineObject.Instantiate(template).GetComponent<CameraController>()!;
            Assert.Equal(3, rig.CameraPresets.Count);
            Assert.Equal(ChaseCameraRig.ChaseNear, rig.CameraPresets[0].GetMinLocalPosition);
            Assert.Equal(ChaseCameraRig.ChaseFar, rig.CameraPresets[0].GetMaxLocalPosition);
            Assert.Null(rig.CameraPresets[0].MinCameraLocalPosition);
            Assert.True(rig.Initialize(bike));
            Assert.NotNull(rig.MainCamera);
            Assert.Equal(Redline.Engine.Camera.MainCameraTag, rig.MainCamera!.GameObject.Tag);
            Destroy(rig);
        }

        // The template keeps its markers for the next copy.
        Assert.NotNull(template.GetComponent<CameraController>()!.CameraPresets[0].MinCameraLocalPosition);
    }

    [Fact]
    public void A_rig_bound_while_its_scene_builds_keeps_the_stored_view_when_it_wakes()
    {
        // Stored before the scene loads, so the rig can pick it up; index 1 is the view named
        // "Far".
        PlayerPrefs.SetInt("CameraIndex0", 1);
        CameraController? rig = null;
        BikeController? bike = null;
        SceneManager.Register("CameraBuildTest", -1, _ =>
        {
            bike = VehicleFactory.CreateBike(VehicleTunings.LoadBike("bike_3"), Vector3.Zero, Quaternion.Identity);
            rig = ChaseCameraRig.Create(null, null);
            rig.Initialize(bike);
        });
        SceneManager.LoadScene("CameraBuildTest");
        Frames(2);

        Assert.Equal(1, rig!.ActivePresetIndex);
        Assert.Equal("Far", rig.ActivePreset!.PresetName);
        Vector3 pose = rig.ActivePreset.GetLocalPosition(bike!.Size);
        // Without this check a zero pose would let a rig that never moved pass the distance test
        // below.
        Assert.NotEqual(Vector3.Zero, pose);
        Assert.True((rig.CameraParentTransform!.LocalPosition - pose).Magnitude < 0.2f);
    }

    /// <summary>
    /// The camera goes with the rig, or the next copy would find it and not make its own. The frame
    /// lets the removal take effect.
    /// </summary>
    private void Destroy(CameraController rig)
    {
        EngineObject.Destroy(rig.MainCamera!.GameObject);
        EngineObject.Destroy(rig.GameObject);
        Frames(1);
    }
}
