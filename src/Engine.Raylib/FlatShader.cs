using Raylib_cs;
using static Raylib_cs.Raylib;

namespace EmberQuest.Engine.Raylib;

/// <summary>
/// The shader of silhouettes: each pixel in the quad's tint, with the texture's opacity times the
/// tint's (a struck monster's white flash). Made once the window is open; when the driver refuses
/// it the renderer draws no silhouettes.
/// </summary>
public static class FlatShader
{
    const string Fragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            float a = texture(texture0, fragTexCoord).a;
            finalColor = vec4(fragColor.rgb * colDiffuse.rgb, a * fragColor.a * colDiffuse.a);
        }
        """;

    /// <summary>The shader, or one with id 0 when it could not be made.</summary>
    public static Shader Load()
    {
        var shader = LoadShaderFromMemory(null, Fragment);
        if (shader.Id == 0 || shader.Id == Rlgl.GetShaderIdDefault()) return default;
        return shader;
    }
}
