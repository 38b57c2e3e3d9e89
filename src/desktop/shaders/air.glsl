// What lies between a surface and the eye or the sun: haze and shadow.

uniform sampler2D shadowMap;
uniform vec4 hazeColor;

// Scale and offset that turn depth into the share of haze (xy) and of faded shadow (zw).
uniform vec4 fades;

in vec3 shadowPoint;
in float depth;

float haze()
{
    float share = clamp(depth * fades.x + fades.y, 0.0, 1.0);
    return share * (2.0 - share);
}

float litTexel(ivec2 texel)
{
    return step(shadowPoint.z, texelFetch(shadowMap, texel, 0).r);
}

vec3 litRow(ivec2 middle)
{
    return vec3(litTexel(middle - ivec2(1, 0)), litTexel(middle), litTexel(middle + ivec2(1, 0)));
}

// From 0 in full shadow to 1 in the sun. Nine texels under a smooth bell leave no steps along an edge.
float sunShare()
{
    vec2 point = clamp(shadowPoint.xy, 1.0, SHADOW_MAP_SIZE - 2.0);
    ivec2 texel = ivec2(point);
    vec2 within = fract(point);
    vec2 before = 0.5 * (1.0 - within) * (1.0 - within);
    vec2 after = 0.5 * within * within;
    vec2 middle = 1.0 - before - after;
    vec3 columns = litRow(texel - ivec2(0, 1)) * before.y + litRow(texel) * middle.y + litRow(texel + ivec2(0, 1)) * after.y;
    float lit = dot(columns, vec3(before.x, middle.x, after.x));
    return max(lit, min(depth * fades.z + fades.w, 1.0));
}
