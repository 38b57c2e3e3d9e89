// The sea, drawn from its place in the world alone, so that a shore's band meets open water without a seam.

uniform vec4 waterColor;
uniform vec4 highlight;

// x: seconds. y: the size of a pixel at a depth of one unit.
uniform vec4 tide;

in vec4 shadedColor;
in vec3 sunlitColor;
in vec2 texturePoint;
in vec2 seaPoint;

out vec4 pixel;

// Rises and falls between 0 and 1 like a sine, at a fraction of the cost.
vec2 wave(vec2 phase)
{
    vec2 slope = abs(fract(phase) * 2.0 - 1.0);
    return slope * slope * (3.0 - 2.0 * slope);
}

float chance(vec2 cell)
{
    vec2 mixed = fract(cell * vec2(0.3183, 0.3679) + 0.13) * 17.0;
    return fract(mixed.x * mixed.y * (mixed.x + mixed.y));
}

// Covers the pixels where the distance is positive, with an edge one pixel soft.
float inside(float distance, float sharpness)
{
    return clamp(distance * sharpness + 0.5, 0.0, 1.0);
}

void main()
{
    float time = tide.x;
    float sharpness = 0.8 / (depth * tide.y);
    vec2 ripple = wave(seaPoint.yx * vec2(0.23, 0.31) + time * vec2(0.09, 0.13));
    vec2 point = seaPoint + ripple * vec2(0.5, 0.3);

    vec2 swell = wave(point * mat2(0.043, 0.071, -0.057, 0.049) + time * vec2(0.021, -0.017));
    vec2 current = wave(point * mat2(0.031, -0.013, 0.017, 0.097) + swell.yx * 0.2 - time * 0.012);
    float height = 0.25 * (swell.x + swell.y + current.x + current.y);
    float lightness = 0.2 * height + 0.08 * inside(height - 0.55, sharpness * 8.0);

    // Each cell holds one wavelet, which swells and dies away in its own time and glints at its height.
    vec2 grid = point * vec2(0.36, 0.55);
    grid.x += floor(grid.y) * 0.38 + time * 0.04;
    float luck = chance(floor(grid));
    vec2 local = (fract(grid) - vec2(0.35 + 0.3 * luck, 0.25 + 0.5 * fract(luck * 7.0))) * vec2(2.8, 1.8);
    float life = abs(fract(luck + time * 0.13) * 2.0 - 1.0);
    float crest = 0.12 * life - 0.02 - 0.2 * local.x * local.x - abs(local.y);
    lightness += 0.8 * clamp(crest * sharpness, 0.0, 1.0);
    vec2 glint = abs(local - vec2(0.45, 0.22));
    float white = clamp((life - 0.82 - glint.x - glint.y - 24.0 * glint.x * glint.y) * sharpness, 0.0, 1.0);

#ifdef FOAM
    float offshore = texturePoint.y;
    float uneven = offshore + 0.07 * (ripple.x + ripple.y - 1.0);
    float surge = fract(time * 0.16 + 0.15 * swell.x);
    float shallows = 0.55 * (1.0 - offshore) + 0.35 * inside(0.62 - uneven, sharpness * 2.0);
    lightness = mix(lightness, 1.0, shallows);

    float surf = inside(0.2 + 0.05 * wave(vec2(surge)).x - uneven, sharpness * 2.0);
    float backwash = inside(0.03 * (1.0 - surge) - abs(0.17 + 0.5 * surge - uneven), sharpness * 2.0);
    white = max(white, 0.88 * max(surf, backwash * (1.0 - surge)));
#endif

    vec3 color = mix(mix(waterColor.rgb, highlight.rgb, lightness), vec3(0.95), white);
    color *= shadedColor.rgb + sunlitColor;
    pixel = vec4(mix(color, hazeColor.rgb, haze()), 1.0);
}
