#version 330

in vec2 fragTexCoord;
in vec4 fragColor;
in float fragDepth;

uniform sampler2D texture0;
uniform vec3 fogColor;
uniform vec2 fogRange;         // start and end depth

out vec4 finalColor;

void main()
{
    vec4 base = texture(texture0, fragTexCoord) * fragColor;
    // Fog per pixel from the interpolated view depth: a large floor has its few vertices far away even
    // where the camera looks straight down, and depth, unlike distance, interpolates exactly.
    float fog = smoothstep(fogRange.x, fogRange.y, fragDepth);
    finalColor = vec4(mix(base.rgb, fogColor, fog), base.a);
}
