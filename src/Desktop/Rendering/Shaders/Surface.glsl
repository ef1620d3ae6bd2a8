// Meshes, lines and particles. Faces are flat, so light is worked out at the vertices.

VARYING vec4 shade;
#ifdef TEXTURED
VARYING vec2 pictureUv;
#endif
#ifdef SHADOWED
VARYING vec3 sunShade;
VARYING vec3 inSunSpace;
uniform vec3 shadowScale; // texels to a side, width of a texel in the world
#endif
#ifdef CLIPPED
VARYING vec2 inWorld;
#endif
#ifdef BLOBBED
VARYING vec3 inFirstBlob;
VARYING vec3 inSecondBlob;
#endif
#ifdef MIRRORING
VARYING vec3 swell; // the phases of three trains of waves
#endif

#ifdef VERTEX
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec2 uv;
layout(location = 3) in vec4 vertexColor;
#ifdef INSTANCED
layout(location = 4) in mat4 world;
layout(location = 8) in vec4 tint;
#else
const mat4 world = mat4(1.0);
const vec4 tint = vec4(1.0);
#endif
uniform mat4 viewProjection, sunProjection, firstBlob, secondBlob;
uniform vec4 color, uvTransform, sunLight, skyLight, groundLight;
uniform vec3 toSun, drift;

void main()
{
    vec4 placed = world * vec4(position, 1.0);
    gl_Position = viewProjection * placed;
    shade = vertexColor * tint * color;
#ifdef LIT
    vec3 facing = normalize(mat3(world) * normal);
    vec3 ambient = mix(groundLight.rgb, skyLight.rgb, facing.y * 0.5 + 0.5);
    vec3 sun = sunLight.rgb * max(dot(facing, toSun), 0.0);
#ifdef SHADOWED
    sunShade = shade.rgb * sun;
    shade.rgb *= ambient;
    // Looked up a little off the surface, or it would shade itself.
    inSunSpace = (sunProjection * vec4(placed.xyz + (facing * 1.6 + toSun) * shadowScale.y, 1.0)).xyz * 0.5 + 0.5;
#else
    shade.rgb *= ambient + sun;
#endif
#endif
#ifdef TEXTURED
    pictureUv = uv * uvTransform.xy + uvTransform.zw;
#endif
#ifdef CLIPPED
    inWorld = placed.xy;
#endif
#ifdef BLOBBED
    inFirstBlob = (firstBlob * placed).xyz;
    inSecondBlob = (secondBlob * placed).xyz;
#endif
#ifdef MIRRORING
    swell = placed.x * vec3(0.047, -0.021, 0.083) + placed.z * vec3(0.23, 0.149, -0.031) + drift.x * vec3(7.0, 4.0, 3.0);
#endif
}
#else
uniform sampler2D picture, shadowMap, reflection;
uniform vec4 emission; // alpha is 1 to cover what lies behind and 0 to add to it
uniform vec4 fogColor, clipArea, toReflection;
uniform vec3 blobStrength;
uniform vec3 fogRange; // start, 1 / length
out vec4 result;

#ifdef SHADOWED
float sunlit()
{
    vec2 at = inSunSpace.xy * shadowScale.x - 0.5;
    ivec2 texel = ivec2(clamp(at, 0.0, shadowScale.x - 2.0));
    vec4 lit = step(inSunSpace.z, vec4(
        texelFetch(shadowMap, texel, 0).r, texelFetch(shadowMap, texel + ivec2(1, 0), 0).r,
        texelFetch(shadowMap, texel + ivec2(0, 1), 0).r, texelFetch(shadowMap, texel + ivec2(1, 1), 0).r));
    vec2 weight = fract(at);
    vec2 rows = mix(lit.xz, lit.yw, weight.x);
    vec3 offCentre = abs(inSunSpace - 0.5);
    float beyond = clamp(max(max(offCentre.x, offCentre.y), offCentre.z) * 12.0 - 5.0, 0.0, 1.0);
    return max(mix(rows.x, rows.y, weight.y), beyond);
}
#endif

#ifdef BLOBBED
float blob(vec3 at)
{
    vec2 square = at.xy * at.xy;
    return clamp(1.0 - dot(square, square), 0.0, 1.0) * step(0.0, at.z) * clamp(2.0 - 2.0 * at.z, 0.0, 1.0);
}
#endif

#ifdef MIRRORING
// Close to a sine with a period of 1, and far cheaper.
float wave(float phase)
{
    float x = fract(phase) * 2.0 - 1.0;
    return 4.0 * x * (1.0 - abs(x));
}

vec3 mirrored(vec3 water)
{
    float bend = wave(swell.z) * 0.22;
    vec2 slope = vec2(wave(swell.x + bend), wave(swell.y - bend));
    float nearness = min(gl_FragCoord.w * 60.0, 1.0);
    vec2 at = gl_FragCoord.xy * toReflection.xy + toReflection.zw + slope * vec2(0.0035, 0.003) * nearness;
    float crest = clamp((slope.x + slope.y + bend - 1.72) * 5.0, 0.0, 1.0) * nearness * nearness;
    return mix(water, textureLod(reflection, at, 0.0).rgb, shade.a + slope.y * 0.03 * nearness) + crest * 0.04;
}
#endif

void main()
{
#ifdef CLIPPED
    if (any(lessThan(inWorld, clipArea.xy)) || any(greaterThan(inWorld, clipArea.zw)))
        discard;
#endif
    vec4 surface = vec4(shade.rgb, 1.0);
#ifdef SHADOWED
    surface.rgb += sunShade * sunlit();
#endif
#ifdef BLOBBED
    surface.rgb *= 1.0 - max(blob(inFirstBlob) * blobStrength.x, blob(inSecondBlob) * blobStrength.y);
#endif
#ifdef MIRRORING
    surface.rgb = mirrored(surface.rgb);
#endif
#ifdef TEXTURED
    surface *= texture(picture, pictureUv);
#endif
    surface.rgb += emission.rgb * surface.a;
#ifdef FOGGY
    float fog = clamp((1.0 / gl_FragCoord.w - fogRange.x) * fogRange.y, 0.0, 1.0) * fogColor.a;
    surface.rgb = mix(surface.rgb, fogColor.rgb * surface.a * emission.a, fog);
#endif
#ifdef BLENDED
    result = surface * vec4(vec3(shade.a), shade.a * emission.a);
#else
    result = vec4(surface.rgb, 1.0);
#endif
}
#endif
