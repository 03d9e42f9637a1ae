/*
 * Loads one vertex and fragment program and feeds it uniforms through raylib. Load is the way in:
 * it checks the files, compiles them and hands the result to the private constructor, which looks
 * up the uniform slots once. For each view, Begin binds the program and sends the camera and
 * lighting values, SetSurface sets the two per-surface switches, and End unbinds it.
 */
using System.Numerics;
using Engine.Diagnostics;
using Raylib_cs;

namespace Engine.Desktop.Drawing;

/// <summary>Our mesh shader (content/shaders/lit.vs and lit.fs): ambient light, one directional light and depth fog.</summary>
internal sealed class LitShader : IDisposable
{
    private readonly Shader _shader;
    private readonly int _viewProjection;
    private readonly int _lightDirection;
    private readonly int _lightColor;
    private readonly int _ambientColor;
    private readonly int _fogRange;
    private readonly int _fogColor;
    private readonly int _lit;
    private readonly int _flipTextureV;

    private LitShader(Shader shader)
    {
        // Must come first, since Location reads this field for the lookups below.
        _shader = shader;
        _viewProjection = Location("viewProjection");
        _lightDirection = Location("lightDirection");
        _lightColor = Location("lightColor");
        _ambientColor = Location("ambientColor");
        _fogRange = Location("fogRange");
        _fogColor = Location("fogColor");
        _lit = Location("lit");
        _flipTextureV = Location("flipTextureV");
    }

    /// <summary>The shader from the folder, or null (with the reason logged) when it does not compile here.</summary>
    public static LitShader? Load(string folder)
    {
        var vertex = Path.Combine(folder, "lit.vs");
        var fragment = Path.Combine(folder, "lit.fs");
        if (!File.Exists(vertex) || !File.Exists(fragment))
        {
            Debug.LogError($"the mesh shader is missing from {folder}; 3D objects will not be drawn");
            return null;
        }
        var shader = Raylib.LoadShader(vertex, fragment);
        // When compiling or linking fails, raylib returns its built-in default shader, so a
        // nonzero id alone doesn't prove success.
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault())
        {
            Debug.LogError($"the mesh shader in {folder} did not compile on this GPU; 3D objects will not be drawn");
            return null;
        }
        return new LitShader(shader);
    }

    public void Begin(in FrameLighting frame)
    {
        Rlgl.EnableShader(_shader.Id);
        // The engine's matrices keep translation in the fourth row, raylib's in the fourth column,
        // hence the transpose.
        Raylib.SetShaderValueMatrix(_shader, _viewProjection, Matrix4x4.Transpose(frame.viewProjection));
        Raylib.SetShaderValue(_shader, _lightDirection, frame.lightDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _lightColor, frame.lightColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _ambientColor, frame.ambientColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(_shader, _fogRange, frame.fogRange, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(_shader, _fogColor, frame.fogColor, ShaderUniformDataType.Vec3);
    }

    /// <summary>
    /// Begin leaves these two uniforms alone and the program keeps their last values, so call this
    /// after Begin and again whenever either changes. Booleans go up as floats, 1 or 0.
    /// </summary>
    public void SetSurface(bool lit, bool flipTextureV)
    {
        Raylib.SetShaderValue(_shader, _lit, lit ? 1f : 0f, ShaderUniformDataType.Float);
        Raylib.SetShaderValue(_shader, _flipTextureV, flipTextureV ? 1f : 0f, ShaderUniformDataType.Float);
    }

    public void End() => Rlgl.DisableShader();

    public void Dispose() => Raylib.UnloadShader(_shader);

    /// <summary>
    /// Gives -1 for a uniform the program lacks or the GLSL compiler dropped as unused; setting
    /// that slot does nothing.
    /// </summary>
    private int Location(string name) => Raylib.GetShaderLocation(_shader, name);
}

/// <summary>What the shader needs from the camera and the scene's lighting for one view.</summary>
internal readonly record struct FrameLighting(
    Matrix4x4 viewProjection,
    Vector3 lightDirection,
    Vector3 lightColor,
    Vector3 ambientColor,
    Vector2 fogRange,
    Vector3 fogColor);
