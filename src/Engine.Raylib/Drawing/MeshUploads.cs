using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Drawing
{
    /// <summary>
    /// GPU copies of engine meshes, uploaded on first draw and again when the mesh's version changes. A mesh with
    /// a normal per vertex keeps its index list; one without (lit per face) is laid out a triangle at a time with
    /// its face normal, so the light is worked out on the GPU as the vertex-by-vertex path works it out. Copies
    /// of destroyed meshes and of meshes not drawn for a while are released; needs the window's graphics context.
    /// </summary>
    internal static class MeshUploads
    {
        sealed class Entry
        {
            public Raylib_cs.Mesh Gpu;
            public int Version;
            public int LastFrame;
            public bool Usable;
        }

        // Meshes made in code and dropped without being destroyed are released after this many frames unseen.
        const int UnseenFrames = 600;

        static readonly Dictionary<Mesh, Entry> s_entries = new(ReferenceEqualityComparer.Instance);
        static readonly List<Mesh> s_stale = new();
        static int s_frame;

        /// <summary>The GPU copy of a mesh, uploaded now if new or changed; false for a mesh the GPU path cannot draw (a bad index).</summary>
        public static bool TryGet(Mesh mesh, out Raylib_cs.Mesh gpu)
        {
            if (!s_entries.TryGetValue(mesh, out var e))
            {
                e = new Entry { Version = mesh.version - 1 };
                s_entries[mesh] = e;
            }
            e.LastFrame = s_frame;
            if (e.Version != mesh.version)
            {
                if (e.Usable) RL.UnloadMesh(e.Gpu);
                e.Usable = Upload(mesh, out e.Gpu);
                e.Version = mesh.version;
            }
            gpu = e.Gpu;
            return e.Usable;
        }

        /// <summary>Once a frame: releases the copies of destroyed meshes and of meshes unseen for a while.</summary>
        public static void NextFrame()
        {
            s_frame++;
            if (s_frame % 60 != 0) return;
            foreach (var kv in s_entries)
                if (!kv.Key || s_frame - kv.Value.LastFrame > UnseenFrames) s_stale.Add(kv.Key);
            foreach (var m in s_stale)
            {
                var e = s_entries[m];
                if (e.Usable) RL.UnloadMesh(e.Gpu);
                s_entries.Remove(m);
            }
            s_stale.Clear();
        }

        /// <summary>Releases every GPU copy (before the window closes).</summary>
        public static void Clear()
        {
            foreach (var e in s_entries.Values)
                if (e.Usable) RL.UnloadMesh(e.Gpu);
            s_entries.Clear();
        }

        static unsafe bool Upload(Mesh mesh, out Raylib_cs.Mesh gpu)
        {
            gpu = default;
            var verts = mesh.RawVertices;
            var tris = mesh.RawTriangles;
            int triCount = tris.Length / 3;
            if (verts.Length == 0 || triCount == 0) return false;
            for (int i = 0; i < triCount * 3; i++)
                if ((uint)tris[i] >= (uint)verts.Length) return false;
            var normals = mesh.RawNormals;
            var colors = mesh.RawColors;
            var uv = mesh.RawUv;
            bool smooth = normals.Length == verts.Length;
            bool hasColors = colors.Length == verts.Length;
            bool hasUv = uv.Length == verts.Length;
            // Indices are 16-bit: bigger meshes are laid out a triangle at a time too.
            bool indexed = smooth && verts.Length <= ushort.MaxValue;
            int n = indexed ? verts.Length : triCount * 3;

            var m = new Raylib_cs.Mesh { VertexCount = n, TriangleCount = triCount };
            m.Vertices = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
            m.Normals = (float*)NativeMemory.Alloc((nuint)(n * 3 * sizeof(float)));
            m.TexCoords = (float*)NativeMemory.Alloc((nuint)(n * 2 * sizeof(float)));
            m.Colors = (byte*)NativeMemory.Alloc((nuint)(n * 4));
            for (int k = 0; k < n; k++)
            {
                int t = k / 3 * 3;
                int i = indexed ? k : tris[k];
                var p = verts[i];
                m.Vertices[k * 3] = p.x; m.Vertices[k * 3 + 1] = p.y; m.Vertices[k * 3 + 2] = p.z;
                Vector3 nrm = smooth ? normals[i]
                    : Vector3.Cross(verts[tris[t + 1]] - verts[tris[t]], verts[tris[t + 2]] - verts[tris[t]]);
                m.Normals[k * 3] = nrm.x; m.Normals[k * 3 + 1] = nrm.y; m.Normals[k * 3 + 2] = nrm.z;
                m.TexCoords[k * 2] = hasUv ? uv[i].x : 0f;
                m.TexCoords[k * 2 + 1] = hasUv ? 1f - uv[i].y : 0f;
                var c = hasColors ? Gl.ToColor32(colors[i]) : new Color32(255, 255, 255, 255);
                m.Colors[k * 4] = c.r; m.Colors[k * 4 + 1] = c.g; m.Colors[k * 4 + 2] = c.b; m.Colors[k * 4 + 3] = c.a;
            }
            if (indexed)
            {
                m.Indices = (ushort*)NativeMemory.Alloc((nuint)(triCount * 3 * sizeof(ushort)));
                for (int k = 0; k < triCount * 3; k++) m.Indices[k] = (ushort)tris[k];
            }
            RL.UploadMesh(ref m, false);
            gpu = m;
            return true;
        }
    }
}
