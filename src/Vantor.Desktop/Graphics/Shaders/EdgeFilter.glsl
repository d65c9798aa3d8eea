// Copies a picture, blurring each pixel along the edge that runs through it.
uniform vec2 extent;
varying vec2 uv;

#ifdef VERTEX
void main()
{
    uv = vec2(gl_VertexID & 1, gl_VertexID >> 1) * 2.0;
    gl_Position = vec4(uv * 2.0 - 1.0, 0.0, 1.0);
}
#else
float lumaAt(vec2 offset) { return luma(textureLod(picture, uv + offset * extent, 0.0).rgb); }

void main()
{
    float rising = lumaAt(vec2(0.5, 0.5)) - lumaAt(vec2(-0.5, -0.5));
    float falling = lumaAt(vec2(-0.5, 0.5)) - lumaAt(vec2(0.5, -0.5));
    vec2 along = vec2(rising + falling, falling - rising);
    along *= 0.75 / (length(along) + 0.03) * extent;
    result = 0.5 * (textureLod(picture, uv + along, 0.0) + textureLod(picture, uv - along, 0.0));
}
#endif
