// Lights a model's corners. Faces are flat, so only shadow and haze are left for each pixel.
// Matrices multiply from the right, as they do in the engine.

layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec2 glowAndSway;
layout(location = 4) in vec4 color;

uniform mat4 world;
uniform mat4 viewProjection;
uniform mat4 shadowProjection;
uniform vec4 depthPlane;
uniform vec4 sunDirectionAndTexel;
uniform vec4 sunColor;
uniform vec4 skyColor;
uniform vec4 groundColor;
uniform vec4 wind;
uniform vec4 tint;
uniform vec4 tilingAndOffset;
uniform vec4 nudge;

// x: strength of glowing shapes. y: 1 to ignore the model's colours.
uniform vec4 finish;

// Overlays and the depth pass of a fading model must land on exactly the same pixels as the model.
invariant gl_Position;

out vec4 shadedColor;
out vec3 sunlitColor;
out vec3 shadowPoint;
out float depth;
out vec2 texturePoint;
out vec2 seaPoint;

void main()
{
    vec4 point = vec4(position, 1.0) * world;
    float gust = wind.x + dot(point.xz, vec2(0.35, 0.25));
    point.xz += glowAndSway.y * sin(vec2(gust, gust * 0.7 + 1.0)) * vec2(1.0, 0.5);
    gl_Position = point * viewProjection;
    gl_Position.xy += nudge.xy * gl_Position.w;

#ifndef DEPTH_ONLY
    depth = dot(point, depthPlane);
    texturePoint = uv * tilingAndOffset.xy + tilingAndOffset.zw;
    seaPoint = point.xz;
    vec4 paint = mix(color, vec4(1.0), finish.y) * tint;

#ifdef UNLIT
    shadedColor = paint;
#else
    // Dividing by the squared scale keeps normals square to a squashed or stretched surface.
    mat3 axes = transpose(mat3(world));
    vec3 squaredScale = vec3(dot(axes[0], axes[0]), dot(axes[1], axes[1]), dot(axes[2], axes[2]));
    vec3 facing = normalize(axes * (normal / max(squaredScale, 1e-8)));

    float toSun = -dot(facing, sunDirectionAndTexel.xyz);
    vec3 ambient = mix(groundColor.rgb, skyColor.rgb, facing.y * 0.5 + 0.5);

    // A little of the sun wraps round to the far side, so that faces in shade still differ from each other.
    ambient += sunColor.rgb * 0.16 * min(toSun, 0.0);

    float glow = glowAndSway.x * finish.x;
    paint.rgb *= 1.0 - 0.6 * (glowAndSway.x - glow);
    shadedColor = vec4(paint.rgb * mix(ambient, vec3(1.0), glow), paint.a);
    sunlitColor = paint.rgb * sunColor.rgb * max(toSun, 0.0) * (1.0 - glow);

    // The more a face slants away from the sun, the further it must step out of its own shadow.
    float clearance = sunDirectionAndTexel.w * (0.4 + 1.8 * sqrt(max(1.0 - toSun * toSun, 0.0)));
    shadowPoint = (vec4(point.xyz + facing * clearance, 1.0) * shadowProjection).xyz;
#endif
#endif
}
