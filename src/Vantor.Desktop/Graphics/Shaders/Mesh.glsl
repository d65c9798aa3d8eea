// Light is fixed to the view, so a model reads the same on the board, in a menu and in its portrait.
const vec3 toKey = vec3(-0.50, 0.66, -0.56);
const vec3 toHighlight = vec3(-0.283, 0.374, -0.883);
const vec3 warmKey = vec3(1.07, 1.04, 0.97);
const vec3 coolShade = vec3(0.60, 0.58, 0.76);

uniform vec4 emission; // a is 0 for additive surfaces, else 1
uniform float gloss;

varying vec4 color;
varying vec2 uv;
varying vec3 normal;
#ifdef PROGRESS
uniform float progress;
varying float fill; // how far up its texture the fragment lies, before any offset
#endif
#ifdef LIGHTS
const int mostLights = 4;
uniform int lightCount;
uniform vec4 lightPlaces[mostLights]; // in view space; w is 1 for a place, 0 for a direction towards the light
uniform vec4 lightColors[mostLights]; // colour times intensity; a is the range
uniform vec4 lightCones[mostLights];  // a spot's direction in view space and the cosine of its half angle; w < -1 for none

vec3 sceneLight(vec3 place, vec3 normal)
{
    vec3 sum = vec3(0.0);
    for (int i = 0; i < lightCount; i++)
    {
        vec3 toLight = lightPlaces[i].xyz - place * lightPlaces[i].w;
        float distance = length(toLight);
        vec3 direction = toLight / max(distance, 1e-4);
        float reach = lightPlaces[i].w > 0.5 ? clamp(1.0 - distance / max(lightColors[i].a, 1e-4), 0.0, 1.0) : 1.0;
        float cone = lightCones[i].w < -1.0 ? 1.0
            : smoothstep(lightCones[i].w, mix(lightCones[i].w, 1.0, 0.25), dot(-direction, lightCones[i].xyz));
        sum += lightColors[i].rgb * max(dot(normal, direction), 0.0) * reach * reach * cone;
    }
    return sum;
}
#endif
#ifdef PIXELLIGHTS
varying vec3 place; // in view space
varying vec3 unlit; // the vertex colour before any light, premultiplied
#endif

#ifdef VERTEX
layout(location = 0) in vec3 inPosition;
layout(location = 1) in vec2 inUv;
layout(location = 2) in vec4 inColor;
layout(location = 3) in vec3 inNormal;
layout(location = 4) in vec3 inHullNormal;
uniform mat4 projection;
uniform mat4 normalToView;
uniform vec4 tint;
uniform vec4 uvTransform;
uniform vec2 extent;
#ifdef LIGHTS
uniform mat4 modelView;
#endif

void main()
{
    gl_Position = projection * vec4(inPosition, 1.0);
    uv = inUv * uvTransform.xy + uvTransform.zw;
#ifdef PROGRESS
    fill = inUv.y;
#endif
#ifdef OUTLINE
    vec2 outward = (mat3(normalToView) * inHullNormal).xy;
    gl_Position.xy += outward / max(length(outward), 1e-12) * extent * gl_Position.w;
    color = tint;
#else
    color = inColor * tint;
#endif
    normal = normalize(mat3(normalToView) * inNormal);
#ifdef LIT
    // By vertex, unless a light asks for pixels: the models are low in polygons, and software renderers pay for every
    // pixel.
#if defined(LIGHTS) && defined(PIXELLIGHTS)
    place = (modelView * vec4(inPosition, 1.0)).xyz;
    unlit = color.rgb * color.a;
    color.rgb *= mix(coolShade, warmKey, smoothstep(-0.35, 1.0, dot(normal, toKey)));
#elif defined(LIGHTS)
    color.rgb *= mix(coolShade, warmKey, smoothstep(-0.35, 1.0, dot(normal, toKey)))
        + sceneLight((modelView * vec4(inPosition, 1.0)).xyz, normal);
#else
    color.rgb *= mix(coolShade, warmKey, smoothstep(-0.35, 1.0, dot(normal, toKey)));
#endif
#endif
    color.rgb *= color.a;
}
#else
void main()
{
#ifdef PROGRESS
    if (fill > progress)
        discard;
#endif
    vec4 surface = color;
#if defined(LIGHTS) && defined(PIXELLIGHTS)
    surface.rgb += unlit * sceneLight(place, normalize(normal));
#endif
#ifdef TEXTURED
    surface *= texture(picture, uv);
#endif
#ifdef GLOSS
    surface.rgb += smoothstep(0.93, 0.985, dot(normalize(normal), toHighlight)) * gloss * 0.5 * surface.a;
#endif
    surface = finish(surface, (gl_FragCoord.x + gl_FragCoord.y) * 0.006);
    result = vec4(surface.rgb + emission.rgb * surface.a, surface.a * emission.a);
}
#endif
