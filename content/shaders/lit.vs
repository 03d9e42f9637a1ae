#version 330

// Meshes are drawn instanced: each instance brings its model matrix, colour and texture transform.
layout(location = 0) in vec3 vertexPosition;
layout(location = 1) in vec2 vertexTexCoord;
layout(location = 2) in vec3 vertexNormal;
layout(location = 10) in mat4 instanceModel;
layout(location = 14) in vec4 instanceColor;
layout(location = 15) in vec4 instanceUvTransform;

uniform mat4 viewProjection;
uniform vec3 lightDirection;   // towards the light, world space
uniform vec3 lightColor;
uniform vec3 ambientColor;
uniform float lit;
uniform float flipTextureV;   // image files store their top row first; render targets their bottom row

// Few values per pixel: a software rasteriser pays for each one it interpolates.
out vec2 fragTexCoord;
out vec4 fragColor;
out float fragDepth;

void main()
{
    vec4 world = instanceModel * vec4(vertexPosition, 1.0);

    // Dividing by the squared axis scales turns the model matrix into its inverse transpose for the
    // normal, so stretched boxes keep true normals without a matrix inverse per vertex.
    mat3 basis = mat3(instanceModel);
    vec3 scale2 = vec3(dot(basis[0], basis[0]), dot(basis[1], basis[1]), dot(basis[2], basis[2]));
    vec3 normal = normalize(basis * (vertexNormal / scale2));

    // Light per vertex: the models are low-poly and flat-coloured, and software rasterisers are slow per pixel.
    float diffuse = max(dot(normal, lightDirection), 0.0);
    float sky = 0.5 + 0.5 * normal.y;
    vec3 light = ambientColor * mix(0.75, 1.1, sky) + lightColor * diffuse;
    fragColor = vec4(instanceColor.rgb * mix(vec3(1.0), light, lit), instanceColor.a);

    vec2 uv = vertexTexCoord * instanceUvTransform.zw + instanceUvTransform.xy;
    fragTexCoord = vec2(uv.x, mix(uv.y, 1.0 - uv.y, flipTextureV));
    gl_Position = viewProjection * world;
    fragDepth = gl_Position.w;   // the perspective's w is the depth in front of the camera
}
