using Silk.NET.OpenGL;

namespace Truffeline.Desktop;

/// <summary>What the surfaces in one picture have in common.</summary>
internal readonly record struct Shot(
    Matrix4x4 ViewProjection, Vector3 Eye, Lighting Lighting, Matrix4x4 WorldToShadow, ShadowReach? Shadows);

/// <summary>
/// The surface shader in its variants, each compiled when first needed. Software OpenGL pays for a branch whether it is
/// taken or not, so a variant holds only what its materials use.
/// </summary>
internal sealed class SurfaceShaders(GL gl)
{
    private readonly ShaderProgram?[] variants = new ShaderProgram?[32];

    [Flags]
    private enum Features
    {
        Lit = 1,
        Glossy = 2,
        Textured = 4,
        Marbled = 8,
        Unshadowed = 16,
    }

    /// <summary>Readies the shader that draws a batch.</summary>
    /// <param name="isShadowed">False where the shadow map is known to leave the batch fully lit.</param>
    public ShaderProgram Use(in Batch batch, in Shot shot, bool isShadowed)
    {
        var material = batch.Material;
        var features = (material.IsLit ? Features.Lit : 0)
            | (material.IsLit && !isShadowed ? Features.Unshadowed : 0)
            | (material.IsLit && material.Gloss + material.Metal > 0 ? Features.Glossy : 0)
            | (batch.Texture is null ? 0 : Features.Textured)
            | (material.Marble.Count > 0 ? Features.Marbled : 0);
        var program = variants[(int)features] ??= Compile(features);
        program.Use();
        program.Set("viewProjection", shot.ViewProjection);
        program.Set("eye", shot.Eye);
        program.Set("toKey", shot.Lighting.ToKey);
        program.Set("toKeyGlint", shot.Lighting.ToKeyGlint);
        program.Set("toRimGlint", shot.Lighting.ToRimGlint);
        program.Set("worldToShadow", shot.WorldToShadow);
        var (opaque, covering) = (batch.Blending == Blending.Opaque ? 1 : 0, batch.Blending == Blending.Additive ? 0 : 1);
        program.Set("finish", new Vector4(material.Gloss, material.Metal, opaque, covering));
        if (material.Marble is { Count: > 0 } marble)
        {
            program.Set("marbleFirst", marble[0].ToVector().AsVector3());
            program.Set("marbleSecond", marble[1 % marble.Count].ToVector().AsVector3());
            program.Set("marbleThird", marble[2 % marble.Count].ToVector().AsVector3());
            program.Set("marbleScaleAndCount", new Vector2(material.MarbleScale, marble.Count));
        }

        return program;
    }

    private ShaderProgram Compile(Features features)
    {
        var program = new ShaderProgram(gl, "surface.vert", "surface.frag",
        [
            .. Enum.GetValues<Features>().Where(one => features.HasFlag(one)).Select(one => one.ToString().ToUpperInvariant()),
            $"SHADOW_SIZE {ShadowMap.Size}.0",
            $"SHADOW_DEPTH {ShadowMap.Depth}.0",
        ]);
        program.Use();
        program.Set("shadowMap", ShadowMap.TextureUnit);
        return program;
    }
}
