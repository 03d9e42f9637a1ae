/*
 * Checks the geometry of Transform: Euler angles, conversion between local and world space,
 * reparenting, the hasChanged flag, and a collider that follows its transform. The convention is
 * left-handed with y up and forward along +z. For hierarchies, WorldPoseFollowsTheChain works out
 * the world pose again from the local poses and compares it with what the transform reports, so a
 * stale stored value shows as a mismatch. Tests that change an ancestor therefore read the pose
 * once before the change.
 */
using System.Numerics;
using Engine.Core;
using Engine.Physics;
using Engine.Tests.Support;

namespace Engine.Tests.Core;

public sealed class TransformTests : IDisposable
{
    private readonly EngineFixture _engine = new();
    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Compares by distance, since sines, cosines and quaternion products leave small rounding
    /// errors that exact equality would reject.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0)]    // yaw right: forward turns to +x (left-handed, y up)
    [InlineData(90, 0, 0, 0, -1, 0)]   // pitch down: forward turns to -y
    [InlineData(0, 0, 90, 0, 0, 1)]    // roll leaves forward alone
    [InlineData(0, 180, 0, 0, 0, -1)]
    public void Euler_angles_turn_forward_the_left_handed_way(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject().transform;
        t.eulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), t.forward);
    }

    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(350, 200, 5)]
    [InlineData(89.9f, 45, 0)]
    [InlineData(0, 0, 0)]
    public void Euler_angles_read_back_as_the_same_rotation(float x, float y, float z)
    {
        var q = EulerAngles.ToQuaternion(x, y, z);
        var back = EulerAngles.ToQuaternion(EulerAngles.FromQuaternion(q));
        // The rotations are compared, not the angles, because different angle triples can describe
        // the same turn. The absolute value is needed because q and -q are the same rotation.
        Assert.True(MathF.Abs(Quaternion.Dot(q, back)) > 0.9999f);
        var e = EulerAngles.FromQuaternion(q);
        // Angles must come back without a negative sign: a pitch put in as 350 may not be read as
        // -10.
        Assert.InRange(e.X, 0f, 360f);
        Assert.InRange(e.Y, 0f, 360f);
    }

    [Fact]
    public void Points_round_trip_through_a_rotated_scaled_parent_and_reparenting_can_keep_the_world_pose()
    {
        var parent = new GameObject("parent").transform;
        parent.position = new Vector3(1, 2, 3);
        parent.eulerAngles = new Vector3(0, 90, 0);
        parent.localScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").transform;
        child.SetParent(parent, false);
        child.localPosition = new Vector3(0, 0, 1);

        // The local point (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0,
        // 0) and moved by (1, 2, 3), which gives (3, 2, 3).
        Near(new Vector3(3, 2, 3), child.position);
        Near(new Vector3(0, 0, 1), parent.InverseTransformPoint(child.position));
        // A direction takes the parent's rotation but not its scale of 2, so its length stays 1.
        Near(new Vector3(1, 0, 0), child.forward);

        child.SetParent(null, true);
        Near(new Vector3(3, 2, 3), child.position);
        // With the parent gone, its scale has to move into the child's own local scale for the
        // world pose to stay the same.
        Near(new Vector3(2, 2, 2), child.localScale);

        // The numbers (3, 2, 3) are now read as local to the parent, so in the world the child
        // jumps to (7, 6, -3).
        child.SetParent(parent, false); // keeps the local pose instead
        Near(new Vector3(3, 2, 3), child.localPosition);
        Near(parent.TransformPoint(new Vector3(3, 2, 3)), child.position);
        Assert.Equal(0, child.GetSiblingIndex());
    }

    [Fact]
    public void LookAt_points_forward_at_the_target()
    {
        var t = new GameObject().transform;
        t.position = new Vector3(0, 1, 0);
        t.LookAt(new Vector3(3, 1, 4));
        // The target minus the position is (3, 0, 4), of length 5, so forward is (0.6, 0, 0.8).
        // Both points are at the same height, which leaves up along +y.
        Near(Vector3.Normalize(new Vector3(3, 0, 4)), t.forward);
        Near(Vector3.UnitY, t.up);
    }

    // The world values derived afresh from the local poses up the chain, to check what a transform keeps.
    private static Vector3 PointFromChain(Transform t, Vector3 point)
    {
        // Starts in t's own space and climbs one level per turn: scale first, then rotate, then
        // translate. Another order would give a different point as soon as a level has both scale
        // and rotation. A zero point yields t's position.
        for (var at = t; at != null; at = at.parent)
            point = at.localPosition + Vector3.Transform(point * at.localScale, at.localRotation);
        return point;
    }

    private static Quaternion RotationFromChain(Transform t)
    {
        var rotation = Quaternion.Identity;
        // The ancestor goes on the left because a quaternion product applies its right factor
        // first, and the child's own turn comes before its parent's.
        for (var at = t; at != null; at = at.parent) rotation = at.localRotation * rotation;
        return rotation;
    }

    /// <summary>
    /// Compares each world-space reading of t with the chain: position, point, matrix, vector,
    /// rotation and scale. Works for a root too, where the chain has a single level.
    /// </summary>
    private static void WorldPoseFollowsTheChain(Transform t)
    {
        // Three different sizes and one negative sign, so that swapped axes or a lost sign cannot
        // cancel out.
        var probe = new Vector3(0.3f, -1.2f, 2f);
        Near(PointFromChain(t, Vector3.Zero), t.position);
        Near(PointFromChain(t, probe), t.TransformPoint(probe));
        Near(PointFromChain(t, probe), Vector3.Transform(probe, t.localToWorldMatrix));
        // Subtracting the image of the origin removes the translation, leaving the scale and
        // rotation that a vector takes.
        Near(PointFromChain(t, probe) - PointFromChain(t, Vector3.Zero), t.TransformVector(probe));
        Assert.True(MathF.Abs(Quaternion.Dot(RotationFromChain(t), t.rotation)) > 0.9999f, $"rotation {t.rotation}");
        // The expected scale is the plain product per axis, without regard to rotation. After
        // "scale the grandparent" it is (2, 3, 0.5) times (1, 2, 1), so (2, 6, 0.5).
        var scale = Vector3.One;
        for (var at = t; at != null; at = at.parent) scale *= at.localScale;
        Near(scale, t.lossyScale);
    }

    [Theory]
    [InlineData("move the grandparent")]
    [InlineData("turn the grandparent")]
    [InlineData("scale the grandparent")]
    [InlineData("set the grandparent's world position")]
    [InlineData("move the grandparent twice, reading the parent between")]
    [InlineData("give the grandparent a moved parent")]
    [InlineData("move the parent to another grandparent")]
    [InlineData("move the parent to another grandparent keeping its local pose")]
    [InlineData("unparent the parent")]
    [InlineData("destroy the parent, then move the grandparent")]
    [InlineData("copy the grandparent")]
    public void A_grandchild_read_before_an_ancestor_changes_reads_the_new_pose_after(string change)
    {
        // The parent is set before the pose, so the numbers passed in are local to that parent.
        static Transform Node(string name, Transform? parent, Vector3 position, Vector3 degrees, Vector3 scale)
        {
            var t = new GameObject(name).transform;
            t.SetParent(parent, false);
            t.localPosition = position;
            t.localEulerAngles = degrees;
            t.localScale = scale;
            return t;
        }
        var grandparent = Node("grandparent", null, new Vector3(1, 2, 3), new Vector3(0, 30, 0), Vector3.One);
        var parent = Node("parent", grandparent, new Vector3(0, 1, 2), new Vector3(20, 0, 0), new Vector3(1, 2, 1));
        var child = Node("child", parent, new Vector3(1, 0, 0), new Vector3(0, 0, 45), Vector3.One);
        var elsewhere = Node("elsewhere", null, new Vector3(-5, 0, 4), new Vector3(0, -90, 0), Vector3.One);
        // This first read matters: a world pose that had never been read would be worked out fresh
        // after the change, and a missed update would go unnoticed.
        WorldPoseFollowsTheChain(child);
        WorldPoseFollowsTheChain(elsewhere);

        switch (change)
        {
            case "move the grandparent": grandparent.localPosition += new Vector3(4, 0, -1); break;
            case "turn the grandparent": grandparent.Rotate(new Vector3(0, 60, 10)); break;
            case "scale the grandparent": grandparent.localScale = new Vector3(2, 3, 0.5f); break;
            case "set the grandparent's world position": grandparent.position = new Vector3(7, 7, 7); break;
            case "move the grandparent twice, reading the parent between":
                grandparent.localPosition += Vector3.UnitX;
                // Reads the parent but not the child, so the parent is up to date while the child
                // is not. The second write still has to reach the child past it.
                WorldPoseFollowsTheChain(parent);
                grandparent.localRotation = Quaternion.CreateFromYawPitchRoll(1f, 0.5f, 0f);
                break;
            case "give the grandparent a moved parent":
                grandparent.SetParent(elsewhere, false);
                // Moving the new ancestor after the attachment checks that writes travel along the
                // new link as well.
                elsewhere.localPosition += new Vector3(0, 3, 0);
                break;
            case "move the parent to another grandparent": parent.SetParent(elsewhere, true); break;
            case "move the parent to another grandparent keeping its local pose": parent.SetParent(elsewhere, false); break;
            case "unparent the parent": parent.SetParent(null, false); break;
            case "destroy the parent, then move the grandparent":
                // The checks below still go through child.parent, so the link and the local poses
                // have to stay readable after the destruction.
                EngineObject.DestroyImmediate(parent.gameObject);
                grandparent.localPosition += new Vector3(0, 0, 5);
                break;
            case "copy the grandparent":
                var copy = EngineObject.Instantiate(grandparent.gameObject, new Vector3(-3, 1, 0), Quaternion.CreateFromYawPitchRoll(2f, 0f, 0f));
                // From here child means the grandchild in the copy, so the checks below catch
                // world values carried over from the source tree.
                child = copy.transform.GetChild(0).GetChild(0);
                break;
        }

        WorldPoseFollowsTheChain(child);
        WorldPoseFollowsTheChain(grandparent);
        Near(child.position, child.parent!.TransformPoint(child.localPosition));
    }

    [Fact]
    public void The_changed_flag_is_set_by_a_write_to_the_transform_or_an_ancestor_and_stays_until_cleared()
    {
        var grandparent = new GameObject("grandparent").transform;
        var parent = new GameObject("parent").transform;
        parent.SetParent(grandparent);
        var child = new GameObject("child").transform;
        child.SetParent(parent);
        var sibling = new GameObject("sibling").transform;
        sibling.SetParent(grandparent);
        var other = new GameObject("other").transform;
        // Building the tree writes to the transforms as well, so the flags are cleared before each
        // part to show just the writes that follow.
        void ClearAll()
        {
            foreach (var t in new[] { grandparent, parent, child, sibling, other }) t.hasChanged = false;
        }

        ClearAll();
        grandparent.localPosition = Vector3.One;
        // A write marks the transform and its descendants; "other" stands outside that tree and
        // stays clear.
        Assert.Equal([true, true, true, true, false], new[] { grandparent, parent, child, sibling, other }.Select(t => t.hasChanged));
        Assert.True(child.hasChanged, "it stays set until cleared");

        ClearAll();
        sibling.localScale = new Vector3(2, 2, 2);
        parent.localScale = parent.localScale; // the same value still counts as a write
        // The child is marked through its parent. The grandparent stays clear, because a write
        // does not travel upwards.
        Assert.Equal([false, true, true, true, false], new[] { grandparent, parent, child, sibling, other }.Select(t => t.hasChanged));

        ClearAll();
        child.SetParent(other);
        Assert.True(child.hasChanged);
        // Gaining a child does not count as a change to the new parent.
        Assert.False(other.hasChanged);

        ClearAll();
        _ = child.position;
        Assert.False(child.hasChanged, "a read is not a write");
        child.hasChanged = true;
        Assert.True(child.hasChanged);
    }

    [Fact]
    public void A_collider_follows_a_move_to_another_parent_and_writes_to_its_new_ancestors()
    {
        var first = new GameObject("first").transform;
        var second = new GameObject("second").transform;
        // Three writes to one parent, two to the other: a count of writes up the chain that lost
        // track of the old parent's on a move would read the same after the move as before it.
        for (var i = 0; i < 3; i++) first.position = new Vector3(0, 0, i);
        // The last writes leave first at (0, 0, 2) and second at (10, 0, 1), which is where the
        // rays below are aimed.
        for (var i = 0; i < 2; i++) second.position = new Vector3(10, 0, i);
        var middle = new GameObject("middle").transform;
        middle.SetParent(first, false);
        var box = new GameObject("box");
        box.transform.SetParent(middle, false);
        box.AddComponent<BoxCollider>().size = Vector3.One;
        // Casts straight down from height 5 over a length of 10 and returns null on a miss. The
        // checks turn a miss into the origin, which is far enough from each expected point to fail
        // them.
        Vector3? HitAt(float x, float z) =>
            Engine.Physics.Physics.Raycast(new Vector3(x, 5, z), -Vector3.UnitY, out var hit, 10f) ? hit.point : null;

        // The unit box reaches 0.5 above its centre. This first hit also has the collider in use
        // at its old place before the parent changes.
        Near(new Vector3(0, 0.5f, 2), HitAt(0, 2) ?? default);

        middle.SetParent(second, false);
        Near(new Vector3(10, 0.5f, 1), HitAt(10, 1) ?? default);
        Assert.Null(HitAt(0, 2));

        second.position = new Vector3(3, 0, 2);
        Near(new Vector3(3, 0.5f, 2), HitAt(3, 2) ?? default);
        Assert.Null(HitAt(10, 1));

        second.localScale = new Vector3(1, 4, 1);
        // The scale of 4 in y turns the half height of 0.5 into 2, so the ray meets the top at y =
        // 2.
        Near(new Vector3(3, 2, 2), HitAt(3, 2) ?? default);
    }
}
