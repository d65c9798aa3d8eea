varying vec2 uv;
varying vec4 color;
varying float edge;

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inColor;
layout(location = 3) in float inEdge;
uniform mat4 projection;

void main()
{
    gl_Position = projection * vec4(inPosition, 1.0);
    uv = inUv;
    color = inColor;
    edge = inEdge;
}
#else
void main()
{
#ifdef TEXTURED
    vec4 texel = texture(picture, uv);
#else
    vec4 texel = vec4(1.0);
#endif
#if defined(TEXT)
    float pixel = max(length(vec2(dFdx(texel.a), dFdy(texel.a))), 0.0001);
    result = color * clamp((texel.a - edge) / pixel + 0.5, 0.0, 1.0);
#elif defined(CUTOUT)
    vec2 inside = step(abs(uv - 0.5), vec2(0.5));
    result = color * (1.0 - texel.a * inside.x * inside.y);
#elif defined(SILHOUETTE)
    result = color * texel.a;
#else
    result = finish(color * texel, uv.x + uv.y);
#endif
}
#endif
