using System.Numerics;
using Raylib_cs;

namespace Ambermoor.Desktop.Rendering;

/// <summary>
/// Draws meshes as raylib's DrawMesh does (the material's colour, the model, normal and
/// model-view-projection matrices, its albedo picture), but keeps the program, the picture and the
/// mesh bound from one draw to the next until the pass ends. DrawMesh lets go of its program after
/// every draw, and Mesa's software GL then works out the whole pipeline again for the next one,
/// which cost about 20 microseconds a draw, more than the vertices did. Between
/// <see cref="Begin"/> and <see cref="End"/> nothing else may draw through raylib.
/// </summary>
public sealed unsafe class MeshDrawer
{
    private const int DiffuseUnit = 0;

    private uint program, picture, vertexArray;
    private Matrix4x4 view, projection, viewProjection;

    /// <summary>Starts a pass under the current view and projection (inside BeginMode3D).</summary>
    public void Begin()
    {
        view = Rlgl.GetMatrixModelview();
        projection = Rlgl.GetMatrixProjection();
        // raylib's matrices are column-vector; ours are row-vector, so each is the other's transpose.
        viewProjection = Matrix4x4.Transpose(view) * Matrix4x4.Transpose(projection);
        program = picture = vertexArray = 0;
    }

    /// <param name="model">Where the mesh goes, row-vector as System.Numerics makes it.</param>
    public void Draw(in Mesh mesh, in Material material, in Matrix4x4 model)
    {
        var shader = material.Shader;
        int* locs = shader.Locs;
        if (shader.Id != program)
        {
            Rlgl.EnableShader(shader.Id);
            program = shader.Id;
            int unit = DiffuseUnit;
            Rlgl.SetUniform(locs[(int)ShaderLocationIndex.MapAlbedo], &unit, (int)ShaderUniformDataType.Int, 1);
        }
        var map = material.Maps[(int)MaterialMapIndex.Albedo];
        int colourAt = locs[(int)ShaderLocationIndex.ColorDiffuse];
        if (colourAt != -1)
        {
            var colour = new Vector4(map.Color.R, map.Color.G, map.Color.B, map.Color.A) / 255f;
            Rlgl.SetUniform(colourAt, &colour, (int)ShaderUniformDataType.Vec4, 1);
        }
        int modelAt = locs[(int)ShaderLocationIndex.MatrixModel];
        if (modelAt != -1) Rlgl.SetUniformMatrix(modelAt, Matrix4x4.Transpose(model));
        int normalAt = locs[(int)ShaderLocationIndex.MatrixNormal];
        // The inverse transpose, in raylib's column-vector form: the plain inverse of our row-vector matrix.
        if (normalAt != -1 && Matrix4x4.Invert(model, out var inverse)) Rlgl.SetUniformMatrix(normalAt, inverse);
        Rlgl.SetUniformMatrix(locs[(int)ShaderLocationIndex.MatrixMvp], Matrix4x4.Transpose(model * viewProjection));
        if (map.Texture.Id != picture)
        {
            Rlgl.ActiveTextureSlot(DiffuseUnit);
            Rlgl.EnableTexture(map.Texture.Id);
            picture = map.Texture.Id;
        }
        if (mesh.VaoId != vertexArray)
        {
            Rlgl.EnableVertexArray(mesh.VaoId);
            vertexArray = mesh.VaoId;
        }
        if (mesh.Indices != null) Rlgl.DrawVertexArrayElements(0, mesh.TriangleCount * 3, null);
        else Rlgl.DrawVertexArray(0, mesh.VertexCount);
    }

    /// <summary>Hands what is drawn so far to the GPU (see <see cref="GpuQueue"/>); raylib may let go of the program there, so the next draw binds all again.</summary>
    public void Submit()
    {
        GpuQueue.Submit();
        program = picture = vertexArray = 0;
    }

    /// <summary>Lets go of what the pass bound and puts raylib's matrices back, as DrawMesh leaves them.</summary>
    public void End()
    {
        if (picture != 0)
        {
            Rlgl.ActiveTextureSlot(DiffuseUnit);
            Rlgl.DisableTexture();
        }
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        Rlgl.DisableVertexBufferElement();
        if (program != 0) Rlgl.DisableShader();
        Rlgl.SetMatrixModelView(view);
        Rlgl.SetMatrixProjection(projection);
        program = picture = vertexArray = 0;
    }
}
