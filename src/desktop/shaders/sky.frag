// Drawn on a sheet at the far end of the view, where nothing else has been.

uniform vec4 zenithColor;

// Turns a pixel's height in the window into how far it looks above the horizon.
uniform vec4 horizon;

out vec4 pixel;

void main()
{
    float rise = clamp(gl_FragCoord.y * horizon.x + horizon.y, 0.0, 1.0);
    pixel = vec4(mix(hazeColor.rgb, zenithColor.rgb, rise * (2.0 - rise)), 1.0);
}
