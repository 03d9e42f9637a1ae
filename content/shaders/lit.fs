#version 330

in vec2 fragTexCoord;
in vec4 fragColor;
in vec3 fragLight;
in vec3 fragPosition;

uniform sampler2D texture0;
uniform vec3 cameraPosition;
uniform vec3 fogColor;
uniform vec2 fogRange;         // start and end distance
uniform float flipTextureV;   // image files store their top row first; render targets their bottom row

out vec4 finalColor;

void main()
{
    vec2 uv = vec2(fragTexCoord.x, mix(fragTexCoord.y, 1.0 - fragTexCoord.y, flipTextureV));
    vec4 base = texture(texture0, uv) * fragColor;
    // Fog per pixel: a large floor has its few vertices far away even where the camera looks straight down.
    float fog = smoothstep(fogRange.x, fogRange.y, distance(fragPosition, cameraPosition));
    finalColor = vec4(mix(base.rgb * fragLight, fogColor, fog), base.a);
}
