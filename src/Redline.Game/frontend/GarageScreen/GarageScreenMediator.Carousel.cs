/*
 * Runs the garage carousel: CreateBikes fills _bikes with one copy per showroom template, and
 * ShowBikes refreshes the screen for _selectedBikeIndex. A click or the end of a drag's inertia
 * glides the holder with the MoveFromTo coroutine, while LateUpdate moves it by the drag velocity
 * and lets SelectBikeAt change the index. These paths share _velocity, _isDragging and _isClick.
 * CreateBikes has to run before ShowBikes, which otherwise logs an error and returns.
 */
using System.Collections;
using Redline.Engine;
using Redline.Engine.Tweening;
using Redline.Engine.UI;
using Redline.Game.Frontend.Garage;
using Redline.Game.Frontend.Garage.Data;
using Redline.Game.Frontend.Purchases;

namespace Redline.Game.Frontend.GarageScreen;

public partial class GarageScreenMediator
{
    private Action? clickDoneHandler;

    /// <summary>Refreshes the screen for the selected index: arrows, holder position, bike sizes, labels, buy card.</summary>
    public void ShowBikes(bool isInit, bool isClick)
    {
        GarageBike[]? list = BikesGarageModel.GarageBikesHolderView?.GarageBikesHolder?.GarageBikes;
        // The index has to fit both the data list and the instantiated bikes, because both are
        // read with it below.
        if (list is null || _bikesHolder is null || (uint)_selectedBikeIndex >= (uint)list.Length
            || _selectedBikeIndex >= _bikes.Count)
        {
            LogError("No garage bike " + _selectedBikeIndex + " to show");
            return;
        }

        GarageScreenView view = ViewLoader;
        _selectedGarageBike = list[_selectedBikeIndex];
        view.NextBtn?.GameObject.SetActive(_bikes.Count != _selectedBikeIndex + 1);
        view.PreviousBtn?.GameObject.SetActive(_selectedBikeIndex != 0);

        _selectedBike = _bikes[_selectedBikeIndex];
        Vector3 position = _bikesHolder.Position;
        var target = new Vector3(_selectedBikeIndex * BikePitch, position.Y, position.Z);
        // With both flags false, as SelectBikeAt passes them, the holder and the scales are left
        // alone here.
        if (isInit)
        {
            _bikesHolder.Position = target;
            _selectedBike.Transform.LocalScale = Vector3.One * SelectedScale;
        }

        if (isClick)
        {
            // Keeps LateUpdate from moving the holder until the selected bike's scale tween
            // completes and ClearClick runs.
            _isClick = true;
            StartCoroutine(MoveFromTo(_bikesHolder, position, target, MoveSpeed));
            _selectedBike.Transform.DoScale(SelectedScale, ScaleTweenSeconds).OnComplete(clickDoneHandler ??= ClearClick);
            if (_previousSelectedBike)
            {
                _previousSelectedBike!.Transform.DoScale(NormalScale, ScaleTweenSeconds);
            }
        }

        _previousSelectedBike = _selectedBike;
        UpdateCoins();
        if (view.BikeName is { } name)
        {
            name.Text = _selectedGarageBike.name;
        }

        bool isLocked = _selectedGarageBike.isLocked;
        view.Locked?.GameObject.SetActive(isLocked);
        view.PlayBtn?.GameObject.SetActive(!isLocked);
        view.BuyBtn?.GameObject.SetActive(isLocked);
        if (isLocked && view.BikeCostTxt is { } cost && _selectedGarageBike.cost != _labelCost)
        {
            _labelCost = _selectedGarageBike.cost;
            cost.Text = CoinsText.Plain(_labelCost);
        }
    }

    /// <summary>Moves <paramref name="target"/> in a straight line at <paramref name="speed"/> units per second, one step per physics step.</summary>
    public IEnumerator MoveFromTo(Transform target, Vector3 from, Vector3 to, float speed)
    {
        float distance = Vector3.Distance(from, to);
        // Without this exit a zero distance would be the divisor of the step below.
        if (distance <= 0f)
        {
            target.Position = to;
            yield break;
        }

        // Share of the path covered per physics step: speed 10, distance 5 and a 0.02 s step give
        // 0.04, so about 25 steps.
        float step = speed / distance * Time.FixedDeltaTime;
        float t = 0f;
        while (t <= 1f)
        {
            t += step;
            // The target can be destroyed while the coroutine waits, so it is tested again after
            // each wait.
            if (target)
            {
                target.Position = Vector3.Lerp(from, to, Mathf.Clamp01(t));
            }

            yield return _waitForPhysicsStep;
        }

        if (target)
        {
            target.Position = to;
        }
    }

    public void BikeDragHandle(PointerEventData pointer)
    {
        _isDragging = true;
        // Negated, so a negative pointer delta raises the holder's x, towards higher indices.
        _velocity = -pointer.Delta.X;
    }

    public void BikeEndDragHandle(PointerEventData pointer) => _isDragging = false;

    // Inertia: the drag velocity decays, moves the holder, and the bike whose window the holder enters is selected.
    protected override void LateUpdate()
    {
        if (_velocity == 0f || _isClick || _bikesHolder is null)
        {
            return;
        }

        float dt = Time.DeltaTime;
        // Decay follows time, not frame count: a rate of 0.1 would leave about 0.32 of the
        // velocity after 0.5 s.
        _velocity *= Mathf.Pow(_decelerationRate, dt);
        Vector3 position = _bikesHolder.Position;
        // Once the drag has ended and the velocity is small, the holder glides to the selected
        // bike; zeroing the velocity makes later frames return early, so the glide starts once.
        if (!_isDragging && Mathf.Abs(_velocity) < 1f)
        {
            _velocity = 0f;
            StartCoroutine(MoveFromTo(_bikesHolder, position, new Vector3(_selectedBikeIndex * BikePitch, position.Y, position.Z), MoveSpeed));
        }

        // Three bikes allow x from 0 to 2 × BikePitch; Math.Max keeps the limit at 0 for an empty
        // list.
        float maxX = Math.Max(0, _bikes.Count - 1) * BikePitch;
        float x = Mathf.Clamp(position.X + (_velocity * 0.5f * dt), 0f, maxX);
        _bikesHolder.Position = new Vector3(x, position.Y, position.Z);
        SelectBikeAt(x);
    }

    /// <summary>Selects the bike whose window (its centre ± 2) holds <paramref name="holderX"/>; between windows nothing changes.</summary>
    public void SelectBikeAt(float holderX)
    {
        for (int i = 0; i < _bikes.Count; i++)
        {
            float centre = i * BikePitch;
            if (holderX > centre - SnapHalfWidth && holderX < centre + SnapHalfWidth)
            {
                _selectedBikeIndex = i;
                ShowBikes(isInit: false, isClick: false);
                // Scales are set at once rather than tweened, so only bike i ends up enlarged.
                for (int b = 0; b < _bikes.Count; b++)
                {
                    _bikes[b].Transform.LocalScale = Vector3.One * NormalScale;
                }

                _bikes[i].Transform.LocalScale = Vector3.One * SelectedScale;
                return;
            }
        }
    }

    private void ClearClick() => _isClick = false;

    /// <summary>
    /// Needs a holder view with a BikesSelectorHolder; a missing data asset creates no bikes.
    /// Copies are appended, so _bikes must start empty for its indices to match the templates.
    /// </summary>
    private void CreateBikes(GarageBikesHolderView holderView)
    {
        GameObject[] templates = holderView.GarageBikesHolder?.GarageBikeModels ?? Array.Empty<GameObject>();
        Transform parent = holderView.BikesSelectorHolder!.Transform;
        for (int i = 0; i < templates.Length; i++)
        {
            GameObject bike = EngineObject.Instantiate(templates[i], new Vector3(i * _offsetX, 0f, 0f), Quaternion.Euler(0f, -90f, 0f), parent);
            bike.Transform.LocalScale = Vector3.One * NormalScale;
            _bikes.Add(bike);
        }
    }
}
