layout(location = 0) in vec4 clipPosition;
layout(location = 1) in vec4 cornerColor;
layout(location = 2) in vec2 cornerUv;
layout(location = 3) in float cornerEdge;

flat out vec4 color;
flat out float edge;
out vec2 uv;

void main() {
    color = cornerColor;
    edge = cornerEdge;
    uv = cornerUv;
    gl_Position = clipPosition;
}
