using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Redline.Engine;

/// <summary>
/// What the wheel rays of one step can hit: every solid shape of the world with the box the world's tree keeps for
/// it, filed in a grid of cells across the ground (shapes much longer than a cell, like a road segment's slab, are kept
/// aside and looked at by every ray). A suspension ray is short, so it looks at one or two cells instead of walking
/// the whole tree, whose upper boxes all hold the long road slabs. Static shapes are filed again only when one of them
/// was made, moved or taken away; the shapes of bodies every step.
/// <para>
/// It finds the hit a ray through the tree finds: the same shapes pass its filters (a box at least as wide as the
/// tree's, so no shape the tree would test is left out) and each one answers the same exact test, and the nearest
/// hit wins. Only of two hits at exactly the same distance it may pick the other one (the first in the order of the
/// world's colliders, where the tree takes the first it walks to). Built on the stepping thread before the rays go
/// out; read by any number of threads while the world stands still.
/// </para>
/// </summary>
internal sealed class WheelGround
{
    private readonly ShapeGrid statics = new(0);
    private readonly ShapeGrid moving = new(1 << 30);
    private int staticVersion = int.MinValue;

    /// <summary>Shapes filed in the last build (static and on bodies).</summary>
    public int Count => statics.Count + moving.Count;

    /// <summary>Files the solid shapes of the world's colliders with the tree's box of each.</summary>
    public void Build(List<Collider> colliders, DynamicTree tree, int staticShapesVersion)
    {
        if (staticShapesVersion != staticVersion)
        {
            statics.Build(colliders, tree, onBodies: false);
            staticVersion = staticShapesVersion;
        }

        moving.Build(colliders, tree, onBodies: true);
    }

    /// <summary>
    /// Nearest hit of the ray (origin + direction × λ, 0 ≤ λ &lt; length) on a solid shape of a layer that
    /// <paramref name="matrixLayer"/> collides with, never on <paramref name="ownBody"/>; a ray that starts inside a
    /// shape does not report it.
    /// </summary>
    public bool Cast(PhysicsSystem system, Vector3 origin, Vector3 direction, float length, Rigidbody? ownBody, int matrixLayer, out RaycastHit hit)
    {
        var ray = new Query(system, origin, direction, length, ownBody, matrixLayer);
        statics.Cast(ref ray);
        moving.Cast(ref ray);
        if (ray.Best is not { } won)
        {
            hit = default;
            return false;
        }

        hit = new RaycastHit
        {
            Point = origin + direction * ray.Lambda,
            Normal = ray.Normal.ToEngine(),
            Distance = ray.Lambda,
            Collider = ((IColliderShape)won).Owner,
            TriangleIndex = ((IColliderShape)won).TriangleIndex,
        };
        return true;
    }

    /// <summary>One ray and the best hit so far.</summary>
    private struct Query
    {
        public readonly PhysicsSystem System;
        public readonly JVector Origin;
        public readonly JVector Direction;
        public readonly Rigidbody? OwnBody;
        public readonly int MatrixLayer;
        public readonly float MinX, MinY, MinZ, MaxX, MaxY, MaxZ;
        public float Lambda;
        public int Order;
        public RigidBodyShape? Best;
        public JVector Normal;

        public Query(PhysicsSystem system, Vector3 origin, Vector3 direction, float length, Rigidbody? ownBody, int matrixLayer)
        {
            System = system;
            Origin = origin.ToJ();
            Direction = direction.ToJ();
            OwnBody = ownBody;
            MatrixLayer = matrixLayer;
            Vector3 end = origin + direction * length;
            MinX = MathF.Min(origin.X, end.X);
            MaxX = MathF.Max(origin.X, end.X);
            MinY = MathF.Min(origin.Y, end.Y);
            MaxY = MathF.Max(origin.Y, end.Y);
            MinZ = MathF.Min(origin.Z, end.Z);
            MaxZ = MathF.Max(origin.Z, end.Z);
            Lambda = length;
            Order = int.MaxValue;
            Best = null;
            Normal = JVector.Zero;
        }
    }

    /// <summary>Shapes filed by the cells their boxes cover; long ones in a list of their own.</summary>
    private sealed class ShapeGrid
    {
        /// <summary>Cell size in metres across the ground (x and z).</summary>
        private const float CellSize = 8f;

        /// <summary>Shapes longer than this many cells either way are kept aside.</summary>
        private const int LongInCells = 4;

        /// <summary>Widening of every box: the tree's own ray test takes boxes a hair wider than they are.</summary>
        private const float Margin = 1e-3f;

        private const int BucketCount = 1024;

        /// <summary>Beyond this far from the origin (m) a shape is kept aside and nothing is assumed of its place.</summary>
        private const float Far = 1e7f;

        private readonly int orderBase;
        private readonly int[] bucketStart = new int[BucketCount + 1];
        private readonly int[] bucketFill = new int[BucketCount];
        private Entry[] entries = new Entry[64];
        private int entryCount;
        private int[] longOnes = new int[16];
        private int longCount;
        private int[] filed = new int[128];

        public ShapeGrid(int orderBase)
        {
            this.orderBase = orderBase;
        }

        private struct Entry
        {
            public float MinX, MinY, MinZ, MaxX, MaxY, MaxZ;
            public int CellX0, CellZ0, CellX1, CellZ1;
            public RigidBodyShape Shape;
            public Collider Owner;
            public Rigidbody? Body;
        }

        public int Count => entryCount;

        /// <summary>Files the solid shapes of static colliders, or of colliders on bodies, in the colliders' order.</summary>
        public void Build(List<Collider> colliders, DynamicTree tree, bool onBodies)
        {
            entryCount = 0;
            longCount = 0;
            ReadOnlySpan<DynamicTree.Node> nodes = tree.Nodes;
            for (int c = 0; c < colliders.Count; c++)
            {
                Collider collider = colliders[c];
                Rigidbody? body = collider.Body;
                if (!collider.Registered || collider.IsTrigger || (body is not null) != onBodies)
                {
                    continue;
                }

                List<RigidBodyShape> shapes = collider.Shapes;
                for (int s = 0; s < shapes.Count; s++)
                {
                    RigidBodyShape shape = shapes[s];
                    int node = ((IDynamicTreeProxy)shape).NodePtr;
                    if (node < 0 || node >= nodes.Length || !ReferenceEquals(nodes[node].Proxy, shape))
                    {
                        continue;
                    }

                    JBoundingBox box = nodes[node].ExpandedBox.AsJBoundingBox();
                    if (entryCount == entries.Length)
                    {
                        Array.Resize(ref entries, entryCount * 2);
                    }

                    ref Entry e = ref entries[entryCount++];
                    e.MinX = box.Min.X - Margin;
                    e.MinY = box.Min.Y - Margin;
                    e.MinZ = box.Min.Z - Margin;
                    e.MaxX = box.Max.X + Margin;
                    e.MaxY = box.Max.Y + Margin;
                    e.MaxZ = box.Max.Z + Margin;
                    e.Shape = shape;
                    e.Owner = collider;
                    e.Body = body;
                    if (e.MinX > -Far && e.MaxX < Far && e.MinZ > -Far && e.MaxZ < Far)
                    {
                        e.CellX0 = Cell(e.MinX);
                        e.CellZ0 = Cell(e.MinZ);
                        e.CellX1 = Cell(e.MaxX);
                        e.CellZ1 = Cell(e.MaxZ);
                    }
                    else
                    {
                        e.CellX0 = e.CellZ0 = 1;
                        e.CellX1 = e.CellZ1 = 0;
                    }
                }
            }

            File();
        }

        private void File()
        {
            Array.Clear(bucketFill);
            int filedCount = 0;
            for (int i = 0; i < entryCount; i++)
            {
                ref Entry e = ref entries[i];
                if (IsLong(in e))
                {
                    if (longCount == longOnes.Length)
                    {
                        Array.Resize(ref longOnes, longCount * 2);
                    }

                    longOnes[longCount++] = i;
                    continue;
                }

                for (int x = e.CellX0; x <= e.CellX1; x++)
                {
                    for (int z = e.CellZ0; z <= e.CellZ1; z++)
                    {
                        bucketFill[Bucket(x, z)]++;
                        filedCount++;
                    }
                }
            }

            if (filed.Length < filedCount)
            {
                Array.Resize(ref filed, Math.Max(filedCount, filed.Length * 2));
            }

            int start = 0;
            for (int b = 0; b < BucketCount; b++)
            {
                bucketStart[b] = start;
                start += bucketFill[b];
                bucketFill[b] = bucketStart[b];
            }

            bucketStart[BucketCount] = start;
            for (int i = 0; i < entryCount; i++)
            {
                ref Entry e = ref entries[i];
                if (IsLong(in e))
                {
                    continue;
                }

                for (int x = e.CellX0; x <= e.CellX1; x++)
                {
                    for (int z = e.CellZ0; z <= e.CellZ1; z++)
                    {
                        filed[bucketFill[Bucket(x, z)]++] = i;
                    }
                }
            }
        }

        private static bool IsLong(in Entry e) =>
            e.CellX1 < e.CellX0 || e.CellX1 - e.CellX0 >= LongInCells || e.CellZ1 - e.CellZ0 >= LongInCells;

        private static int Cell(float v) => (int)MathF.Floor(v * (1f / CellSize));

        private static int Bucket(int x, int z) => (int)(((uint)x * 73856093u) ^ ((uint)z * 19349663u)) & (BucketCount - 1);

        public void Cast(ref Query ray)
        {
            for (int k = 0; k < longCount; k++)
            {
                Test(ref ray, longOnes[k]);
            }

            if (!(ray.MinX > -Far && ray.MaxX < Far && ray.MinZ > -Far && ray.MaxZ < Far))
            {
                return;
            }

            int x0 = Cell(ray.MinX), x1 = Cell(ray.MaxX), z0 = Cell(ray.MinZ), z1 = Cell(ray.MaxZ);
            for (int x = x0; x <= x1; x++)
            {
                for (int z = z0; z <= z1; z++)
                {
                    int b = Bucket(x, z);
                    for (int f = bucketStart[b]; f < bucketStart[b + 1]; f++)
                    {
                        int i = filed[f];
                        ref Entry e = ref entries[i];

                        // Each shape once: in the first cell it shares with the ray, and not through another cell
                        // that fell into the same bucket.
                        if (x == Math.Max(e.CellX0, x0) && z == Math.Max(e.CellZ0, z0) && x <= e.CellX1 && z <= e.CellZ1)
                        {
                            Test(ref ray, i);
                        }
                    }
                }
            }
        }

        private void Test(ref Query ray, int i)
        {
            ref Entry e = ref entries[i];
            if (e.MinX > ray.MaxX || e.MaxX < ray.MinX || e.MinY > ray.MaxY || e.MaxY < ray.MinY || e.MinZ > ray.MaxZ || e.MaxZ < ray.MinZ ||
                (ray.OwnBody is not null && ReferenceEquals(e.Body, ray.OwnBody)) || !e.Owner.Registered ||
                !ray.System.LayerCollides(ray.MatrixLayer, e.Owner.GameObject.Layer))
            {
                return;
            }

            if (!e.Shape.RayCast(ray.Origin, ray.Direction, out JVector normal, out float lambda))
            {
                return;
            }

            // A ray that starts inside a shape does not report it.
            if (lambda <= 0f && normal.X == 0f && normal.Y == 0f && normal.Z == 0f)
            {
                return;
            }

            int order = orderBase + i;
            if (lambda < ray.Lambda || (lambda == ray.Lambda && ray.Best is not null && order < ray.Order))
            {
                ray.Lambda = lambda;
                ray.Order = order;
                ray.Best = e.Shape;
                ray.Normal = normal;
            }
        }
    }
}
