namespace Quorvel.Desktop;

/// <summary>
/// The shaders' source. All write premultiplied colour, so one blend serves: a glow only leaves its alpha out. Each is
/// built in variants, as a software renderer pays for every line on every pixel.
/// </summary>
internal static class Shaders
{
    public const string QuadVertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 inUv;
        layout(location = 2) in vec4 inColor;
        layout(location = 3) in float inEdge;
        uniform mat4 toClip;
        uniform float cover;
        AT(0) out vec2 uv;
        AT(1) out vec4 color;
        #if defined(GLYPH) || defined(BEAM)
        AT(2) flat out float edge;
        #endif
        #ifdef POOL
        AT(3) flat out vec4 middle;
        AT(4) flat out vec4 rim;
        #endif

        void main()
        {
            gl_Position = toClip * vec4(position, 1.0);
            uv = inUv;
            color = vec4(inColor.rgb, cover) * inColor.a;
        #if defined(GLYPH) || defined(BEAM)
            edge = inEdge;
        #endif
        #ifdef POOL
            middle = color;
            // The rim's red, green and blue, packed as a whole number, with the corner's alpha.
            uint bits = uint(inEdge);
            rim = vec4(vec3(bits & 255u, (bits >> 8) & 255u, bits >> 16) / 255.0, cover) * inColor.a;
        #endif
        }
        """;

    /// <summary>The lights' shapes come first, and only the variant that draws one calls it.</summary>
    public static readonly string QuadFragment = LightShapes.Glsl + """
        uniform sampler2D picture;
        AT(0) in vec2 uv;
        AT(1) in vec4 color;
        #if defined(GLYPH) || defined(BEAM)
        AT(2) flat in float edge;
        #endif
        #ifdef POOL
        AT(3) flat in vec4 middle;
        AT(4) flat in vec4 rim;
        #endif
        out vec4 result;

        void main()
        {
        #if defined(GLYPH)
            float inside = texture(picture, uv).a;
            float pixel = max(length(vec2(dFdx(inside), dFdy(inside))), 0.001);
            float shown = clamp((inside - edge) / pixel + 0.5, 0.0, 1.0) * step(0.004, inside);
            // What adds nothing is left out: a software renderer then skips the blending of a block of pixels that all are.
            if (shown == 0.0)
            {
                discard;
            }

            result = color * shown;
        #elif defined(POOL)
            float away = min(length(uv), 1.0);
            result = mix(middle, rim, mix(away, away * away * (3.0 - 2.0 * away), 0.5));
        #elif defined(RAYS) || defined(HALO)
        #ifdef RAYS
            float shown = rays(uv);
        #else
            float shown = halo(uv);
        #endif
            if (shown <= 0.0)
            {
                discard;
            }

            result = color * shown;
        #elif defined(BEAM)
            result = color * beam(uv, edge);
        #elif defined(TEXTURED)
            vec4 texel = texture(picture, uv);
        #ifndef OPAQUE
            if (texel == vec4(0.0))
            {
                discard;
            }
        #endif
            result = texel * color;
        #else
            result = color;
        #endif
        }
        """;

    public const string MeshVertex = """
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec3 inNormal;
        layout(location = 2) in vec2 inUv;
        layout(location = 3) in vec4 inColor;
        uniform mat4 toWorld, normalToWorld, toClip;
        uniform vec4 tint, emission, span, lamp, ambient;
        uniform vec3 toLamp, eye;
        uniform float cover;
        out vec4 color;
        #ifdef TEXTURED
        out vec2 uv;
        #endif
        #ifdef SHINY
        out vec3 normal, sight;
        #endif

        void main()
        {
        #ifdef FACING
            // The position is the spot's middle, and the normal its corner's offset across the face turned to the eye, and
            // towards the eye.
            vec4 middle = toWorld * vec4(position, 1.0);
            vec3 facing = normalize(eye - middle.xyz);
            vec3 across = normalize(cross(facing, abs(facing.y) > 0.99 ? vec3(1.0, 0.0, 0.0) : vec3(0.0, 1.0, 0.0)));
            vec3 up = cross(across, facing);
            vec4 place = vec4(middle.xyz + (across * inNormal.x + up * inNormal.y + facing * inNormal.z) * length(toWorld[0].xyz),
                1.0);
        #else
            vec4 place = toWorld * vec4(position, 1.0);
            vec3 facing = normalize(mat3(normalToWorld) * inNormal);
        #endif
            gl_Position = toClip * place;
            vec4 own = inColor * tint;
        #ifdef SHINY
            normal = facing;
            sight = place.xyz - eye;
            color = own;
        #else
            vec3 light = ambient.rgb + lamp.rgb * max(dot(facing, toLamp), 0.0);
            color = vec4(own.rgb * light + emission.rgb, cover) * own.a;
        #endif
        #ifdef TEXTURED
            uv = span.xy + inUv * span.zw;
        #endif
        }
        """;

    public const string MeshFragment = """
        in vec4 color;
        out vec4 result;
        #ifdef TEXTURED
        uniform sampler2D picture;
        in vec2 uv;
        #endif
        #ifdef SHINY
        uniform vec4 emission, lamp, ambient;
        uniform vec3 toLamp;
        uniform float metal, cover;
        in vec3 normal, sight;

        // What a mirror would show: a bright ceiling, a dim floor, and a ring of soft lamps between them.
        float studio(vec3 ray)
        {
            float lamps = smoothstep(0.1, 0.9, abs(fract(ray.x * 1.1 + ray.y * 0.7 + ray.z * 0.45) * 2.0 - 1.0));
            return 0.66 + 0.2 * ray.y + 0.4 * lamps;
        }
        #endif

        void main()
        {
            result = color;
        #ifdef SHINY
            vec3 facing = normalize(normal);
            vec3 ray = reflect(normalize(sight), facing);
            vec3 diffuse = ambient.rgb + lamp.rgb * max(dot(facing, toLamp), 0.0);
            float mirrored = studio(ray);
            float highlight = smoothstep(0.88, 0.99, dot(ray, toLamp));
            vec3 lit = color.rgb * mix(diffuse, diffuse * 0.3 + mirrored * 0.82, metal);
            result = vec4(lit + (1.0 - metal) * 0.1 * mirrored * mirrored + highlight * 0.5 + emission.rgb, cover) * color.a;
        #endif
        #ifdef TEXTURED
            result *= texture(picture, uv);
        #endif
        }
        """;

    /// <summary>Presses a mesh along the light onto a plane. What lies beyond the plane is cut off.</summary>
    public const string ShadowVertex = """
        layout(location = 0) in vec3 position;
        uniform mat4 toWorld, toClip;
        uniform vec4 plane, tint;
        uniform vec3 toLamp;
        out vec4 color;

        void main()
        {
            vec4 place = toWorld * vec4(position, 1.0);
            float height = dot(place, plane);
            gl_ClipDistance[0] = height;
            gl_Position = toClip * vec4(place.xyz - toLamp * (height / dot(toLamp, plane.xyz)), 1.0);
            color = tint;
        }
        """;

    /// <summary>One triangle over the whole target, made of nothing but its corners' numbers.</summary>
    public const string WholeScreenVertex = """
        void main()
        {
            gl_Position = vec4(float((gl_VertexID & 1) << 2) - 1.0, float((gl_VertexID & 2) << 1) - 1.0, 0.0, 1.0);
        }
        """;

    /// <summary>The picture of a surface as it is, opaque, a texel to a pixel.</summary>
    public const string CopyFragment = """
        uniform sampler2D picture;
        out vec4 result;

        void main()
        {
            result = vec4(texelFetch(picture, ivec2(gl_FragCoord.xy), 0).rgb, 1.0);
        }
        """;

    /// <summary>
    /// Smooths the stairs along hard edges in a picture drawn with one sample a pixel, for a renderer on which more
    /// samples cost too much. Only pixels by a solid mesh are touched, which marked itself in the alpha with 255 over a
    /// field of 128, and none that something was drawn onto after it, which moved it off both. Where the four
    /// diagonal neighbours differ little in brightness the pixel is kept as it is; elsewhere it is blended along the edge,
    /// across which the brightness changes most, and never beyond the brightness of its neighbourhood.
    /// </summary>
    public const string EdgeSmoothingFragment = """
        uniform sampler2D picture;
        uniform vec2 texel;
        out vec4 result;

        float brightness(vec4 color)
        {
            return dot(color.rgb, vec3(0.299, 0.587, 0.114));
        }

        void main()
        {
            // The neighbours lie on texel centres, where a filtered read gives the texel itself: read them as they are.
            vec2 uv = gl_FragCoord.xy * texel;
            ivec2 at = ivec2(gl_FragCoord.xy);
            ivec2 last = textureSize(picture, 0) - 1;
            vec4 middle = texelFetch(picture, at, 0);
            vec4 upLeft = texelFetch(picture, max(at - 1, 0), 0);
            vec4 upRight = texelFetch(picture, ivec2(min(at.x + 1, last.x), max(at.y - 1, 0)), 0);
            vec4 downLeft = texelFetch(picture, ivec2(max(at.x - 1, 0), min(at.y + 1, last.y)), 0);
            vec4 downRight = texelFetch(picture, min(at + 1, last), 0);
            float m = brightness(middle);
            float nw = brightness(upLeft);
            float ne = brightness(upRight);
            float sw = brightness(downLeft);
            float se = brightness(downRight);
            float low = min(m, min(min(nw, ne), min(sw, se)));
            float high = max(m, max(max(nw, ne), max(sw, se)));
            float marked = max(middle.a, max(max(upLeft.a, upRight.a), max(downLeft.a, downRight.a)));
            bool covered = middle.a < 0.998 && abs(middle.a - 0.502) > 0.002;
            if (covered || marked < 0.998 || high - low < max(0.0312, high * 0.125))
            {
                result = vec4(middle.rgb, 1.0);
                return;
            }

            vec2 along = vec2((sw + se) - (nw + ne), (nw + sw) - (ne + se));
            float reduce = max((nw + ne + sw + se) * 0.03125, 0.0078);
            along = clamp(along / (min(abs(along.x), abs(along.y)) + reduce), -8.0, 8.0) * texel;
            vec4 near = 0.5 * (texture(picture, uv - along / 6.0) + texture(picture, uv + along / 6.0));
            vec4 far = 0.5 * near + 0.25 * (texture(picture, uv - along * 0.5) + texture(picture, uv + along * 0.5));
            float farBrightness = brightness(far);
            result = vec4((farBrightness < low || farBrightness > high ? near : far).rgb, 1.0);
        }
        """;
}
