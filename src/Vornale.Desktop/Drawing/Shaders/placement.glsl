// A mesh's vertex and the copy of the mesh it belongs to.
layout(location = 0) in vec3 position;
layout(location = 1) in vec3 normal;
layout(location = 2) in vec4 color;
layout(location = 3) in vec3 traits; // joint / 255, glow, sway
layout(location = 4) in mat3x4 placement;
layout(location = 7) in vec4 tint;
layout(location = 8) in vec4 flash;   // rgb: added colour; a: glow
layout(location = 9) in vec4 outline; // rgb: extra rim; a: shine

#ifdef SKINNED
// The joints of each copy in turn, three columns to a joint; a joint beyond them stays at rest.
uniform samplerBuffer poses;
uniform int jointsPerCopy;
#endif

void place(out vec3 worldPosition, out vec3 worldNormal) {
    vec3 p = position;
    vec3 n = normal;
#ifdef SKINNED
    int joint = int(traits.x * 255.0 + 0.5);
    if (joint < jointsPerCopy) {
        int at = (gl_InstanceID * jointsPerCopy + joint) * 3;
        mat3x4 pose = mat3x4(texelFetch(poses, at), texelFetch(poses, at + 1), texelFetch(poses, at + 2));
        p = vec4(p, 1.0) * pose;
        n = n * mat3(pose);
    }
#endif
    worldPosition = vec4(p, 1.0) * placement;

    // Dividing by the squared scale keeps normals true on a squashed object.
    mat3 turn = mat3(placement);
    vec3 squaredScale = turn[0] * turn[0] + turn[1] * turn[1] + turn[2] * turn[2];
    worldNormal = normalize((n / max(squaredScale, 1e-8)) * turn + vec3(0.0, 1e-6, 0.0));
}
