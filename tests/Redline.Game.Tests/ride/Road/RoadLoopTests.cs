/*
 * Checks the endless road: each accepted entry puts the following segment one step ahead, the
 * terrain leapfrogs more slowly, and refused entries change nothing. Most tests build a ring, run
 * the first layout, then enter segments in ring order with a frame after each entry, and compare
 * positions with multiples of the segment length. Others cover the guard's refusals, the arming of
 * triggers, and a restart, where the game model is cleared before the layout is run again.
 */
using Redline.Engine;
using Redline.Framework.Dispatch;
using Redline.Game.Core.Events;
using Redline.Game.Ride.AI;
using Redline.Game.Ride.Road;
using Xunit;

namespace Redline.Game.Tests.Ride.Road;

public sealed class RoadLoopTests : RoadLoopFixture
{
    /// <summary>
    /// The step between neighbouring segments, 512 units; expected positions are multiples of it.
    /// </summary>
    private const float L = RoadSegmentModel.SegmentLength;

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(5)]
    public void Each_entry_puts_the_next_segment_at_the_next_512_unit_step_once_the_first_layout_is_used_up(int n)
    {
        BuildRing(n);
        FirstLayout();
        for (int i = 0; i < n; i++)
        {
            Assert.Equal(L * i, X(Roads[i]));
        }

        // Four rounds of the ring. With n = 3, entry 2 is into Roads[2] and puts Roads[0] at 512 *
        // 3 = 1536. Entries before n - 1 expect the place the first layout already gave.
        for (int k = 0; k < 4 * n; k++)
        {
            RoadSegmentView entered = Roads[k % n];
            RoadSegmentView next = Roads[(k + 1) % n];
            Assert.True(Enter(entered), "entry " + k);
            Assert.Equal(L * (k + 1), X(next));
            Assert.True(next.GameObject.ActiveSelf);
            Assert.Same(next, Game.NextRoad);
            Assert.Same(entered, Game.CurrentRoad);
            Assert.Equal(k + 1, Game.CountMoveRoad);

            // The next segment's lanes follow it before traffic is placed on them.
            AIPath lane = next.Model.traficLines[0].Path!;
            // Asks the path for its route start instead of reading the transform, so a route still
            // computed for the old place would fail here.
            Assert.Equal(X(next), lane.GetRoutePosition(0f, out _, out _, out _).X, 2);
            Frames(1);
        }
    }

    [Fact]
    public void The_chain_follows_the_road_order_and_ends_at_the_last_placed_segment()
    {
        BuildRing(3);
        FirstLayout();
        // The last entry, k = 4, is into Roads[1] at 2048 and puts Roads[2] at 2560, which makes
        // Roads[2] the end of the chain.
        for (int k = 0; k < 5; k++)
        {
            Enter(Roads[k % 3]);
            Frames(1);
        }

        // Entries 0..4 placed segments up to 512 * 5: the chain from the oldest placed runs in road order.
        Assert.Same(Roads[2], Scene.LastRoadSegmentView);
        Assert.Null(Roads[2].NextRoadSegmentView);
        Assert.Same(Roads[2], Roads[1].NextRoadSegmentView);
        Assert.Equal(X(Roads[1]) + L, X(Roads[2]));
    }

    [Fact]
    public void The_terrain_moves_at_every_fourth_entry_first_by_one_length_then_by_two()
    {
        BuildRing(3);
        FirstLayout();
        Assert.False(Terrain[1].GameObject.ActiveSelf);
        // Indexed by the number of entries made so far, so slot 0 is the state before the first
        // one.
        var expected = new (float T0, float T1)[13];
        expected[0] = (0f, 0f);
        for (int k = 1; k <= 12; k++)
        {
            // The pieces take turns: entry 4 puts Terrain[1] at 2048, entry 8 takes Terrain[0]
            // from 0 to 4096, and entry 12 takes Terrain[1] from 2048 to 6144. Only the first move
            // is a single length, because both pieces start at 0.
            expected[k] = k switch
            {
                < 4 => (0f, 0f),
                < 8 => (0f, TerrainLength),
                < 12 => (2f * TerrainLength, TerrainLength),
                _ => (2f * TerrainLength, 3f * TerrainLength),
            };
        }

        for (int k = 1; k <= 12; k++)
        {
            Enter(Roads[(k - 1) % 3]);
            Frames(1);
            Assert.Equal(expected[k].T0, X(Terrain[0]));
            Assert.Equal(expected[k].T1, X(Terrain[1]));
        }

        // Moves came at entries 4, 8 and 12, and the last of them was Terrain[1]'s.
        Assert.Equal(3, Game.CountMoveTerrain);
        Assert.True(Terrain[1].GameObject.ActiveSelf);
        Assert.Same(Terrain[1].Model, Game.LastTerrain);
    }

    [Fact]
    public void The_next_trigger_is_armed_one_frame_after_the_entry()
    {
        BuildRing(3);
        FirstLayout();
        Assert.True(Roads[0].Model.triggerCollider!.Enabled);
        Assert.False(Roads[1].Model.triggerCollider!.Enabled);

        Enter(Roads[0]);
        // The fixture's Enter runs only the commands and not the view's trigger handler, so here
        // it is the commands that leave the entered trigger closed. Both triggers stay shut until
        // the next frame.
        Assert.False(Roads[0].Model.triggerCollider!.Enabled);
        Assert.False(Roads[1].Model.triggerCollider!.Enabled);

        Frames(1);
        Assert.True(Roads[1].Model.triggerCollider!.Enabled);
        Assert.False(Roads[0].Model.triggerCollider!.Enabled);
    }

    [Fact]
    public void Entering_the_current_segment_again_fails_and_moves_nothing()
    {
        BuildRing(3);
        FirstLayout();
        for (int k = 0; k < 3; k++)
        {
            Enter(Roads[k]);
            Frames(1);
        }

        // Roads[2] is now the current segment, and the three stand at 1536, 512 and 1024. A
        // repeated entry that got through would put Roads[0] somewhere else or raise the move
        // count.
        float[] before = [X(Roads[0]), X(Roads[1]), X(Roads[2])];
        Assert.False(Enter(Roads[2]));
        Assert.True(Logged("GameModel.CurrentRoad Double Enter trigger"));
        Assert.Equal(before, new[] { X(Roads[0]), X(Roads[1]), X(Roads[2]) });
        Assert.Equal(3, Game.CountMoveRoad);
    }

    [Fact]
    public void An_entry_too_close_to_the_last_trigger_point_fails_but_the_first_entry_is_never_measured()
    {
        BuildRing(3);
        FirstLayout();
        RoadSegmentView first = Roads[0];
        // The bike stands right on the trigger, yet the first entry passes because there is no
        // earlier trigger point to measure from.
        var bike = PlaceBike(first.Model.triggerCollider!.Transform.Position);
        Assert.True(Enter(first));
        Frames(1);

        // Only x and y count: five metres across the road is still at the trigger point.
        bike.Transform.Position = first.Model.triggerCollider.Transform.Position + new Vector3(1f, 0f, 5f);
        Assert.False(Enter(Roads[1]));
        Assert.True(Logged("Distance segment"));
        Assert.Equal(1, Game.CountMoveRoad);

        // This trigger is at x = 512 + 30 = 542, a full segment beyond the last accepted point at
        // x = 30, so the distance check lets the entry through.
        bike.Transform.Position = Roads[1].Model.triggerCollider!.Transform.Position;
        Assert.True(Enter(Roads[1]));
    }

    [Fact]
    public void A_restart_lays_the_road_out_again_and_its_first_entry_moves_nothing()
    {
        BuildRing(3);
        FirstLayout();
        for (int k = 0; k < 10; k++)
        {
            Enter(Roads[k % 3]);
            Frames(1);
        }

        // Raised above its minimum so that the later check can tell a real reset from a value that
        // never changed.
        Settings.countTrafficForOneSegmentRoad = Settings.countTrafficForOneSegmentRoadMin + 5;
        // Clearing has to come before the layout, as the ten entries left Roads[1] at 5120 and the
        // counters, links and current segment set.
        Run(new ClearGameModelCommand());
        FirstLayout();
        Assert.Equal(new[] { 0f, L, 2f * L }, new[] { X(Roads[0]), X(Roads[1]), X(Roads[2]) });
        Assert.Same(Roads[1], Roads[0].NextRoadSegmentView);
        Assert.Same(Roads[2], Roads[1].NextRoadSegmentView);
        Assert.Null(Roads[2].NextRoadSegmentView);
        Assert.Equal(0, Game.CountMoveRoad);
        Assert.Equal(0, Game.CountMoveTerrain);
        Assert.Null(Game.CurrentRoad);
        Assert.Equal(Settings.countTrafficForOneSegmentRoadMin, Settings.countTrafficForOneSegmentRoad);
        Assert.Equal(0f, X(Terrain[0]));
        Assert.Equal(0f, X(Terrain[1]));

        // Roads[1] already stands one step ahead after the layout, so this entry is accepted but
        // leaves the positions alone.
        Assert.True(Enter(Roads[0]));
        Assert.Equal(new[] { 0f, L, 2f * L }, new[] { X(Roads[0]), X(Roads[1]), X(Roads[2]) });
    }

    [Fact]
    public void A_restart_after_a_long_ride_routes_every_segments_lanes_where_the_layout_put_them()
    {
        BuildRing(3);
        FirstLayout();
        for (int k = 0; k < 10; k++)
        {
            Enter(Roads[k % 3]);
            Frames(1);
        }

        Run(new ClearGameModelCommand());
        FirstLayout();
        for (int i = 0; i < Roads.Length; i++)
        {
            // Positions are read from the route itself, since a segment can be back in place while
            // its lane still holds points from the long ride. The last waypoint is 512 units in,
            // hence the end at L * i + 512.
            AIPath path = Roads[i].Model.traficLines[0].path!;
            Assert.Equal(L * i, path.GetRoutePoint(0f).Position.X, 2);
            Assert.Equal(L * i + 512f, path.GetRoutePoint(path.Length).Position.X, 2);
        }
    }

    [Fact]
    public void A_placement_offset_shifts_only_the_first_layout()
    {
        BuildRing(3, offsetX: 100f);
        FirstLayout();
        // The first segment stays at 0 in spite of its own offset; the later ones are shifted by
        // 100 in all, not by 100 for each step.
        Assert.Equal(new[] { 0f, L + 100f, 2f * L + 100f }, new[] { X(Roads[0]), X(Roads[1]), X(Roads[2]) });

        for (int k = 0; k < 4; k++)
        {
            Enter(Roads[k % 3]);
            Frames(1);
        }

        // Entries 2 and 3 placed these two at 1536 and 2048, exact multiples with no trace of the
        // 100.
        Assert.Equal(3f * L, X(Roads[0]));
        Assert.Equal(4f * L, X(Roads[1]));
    }

    [Fact]
    public void An_entry_without_a_road_segment_fails_the_guard()
    {
        BuildRing(2);
        FirstLayout();
        Assert.True(Run(new ValidationTriggerEnterCommand(), "not a segment").IsFailed);
        Assert.True(Logged("RoadSegmentModel is null"));
    }

    [Fact]
    public void Only_the_player_opens_a_segment_trigger_which_then_closes_until_it_is_armed_again()
    {
        BuildRing(2);
        FirstLayout();
        object? raised = null;
        // Kept in a variable because the same delegate is needed to remove the listener at the
        // end.
        Action<IEvent> listener = e => raised = e.Data;
        Dispatcher.AddListener(EventGlobal.E_NextRoadSegmentTriggerEnterFor, listener);
        var road = (TestRoadSegmentView)Roads[0];
        var other = new GameObject("Car").AddComponent<BoxCollider>();

        // An untagged collider neither raises the event nor closes the trigger; the same collider
        // does both once it is tagged Player.
        road.Enter(other);
        Assert.Null(raised);
        Assert.True(road.Model.triggerCollider!.Enabled);

        other.GameObject.Tag = "Player";
        road.Enter(other);
        Assert.Same(road.Model, raised);
        Assert.False(road.Model.triggerCollider.Enabled);
        Dispatcher.RemoveListener(EventGlobal.E_NextRoadSegmentTriggerEnterFor, listener);
    }
}
