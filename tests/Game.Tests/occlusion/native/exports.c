/* Calls the ahead-of-time build of the occlusion library as a C program would. */
#include <stdint.h>
#include <stdio.h>
#include <string.h>

typedef struct { float x, y, z; } Vec3;
typedef struct { int32_t x, y, z; } IVec3;
typedef struct { float x, y, z, w; } Vec4;
typedef struct { Vec3 min, max; } AABB;
typedef struct { uint32_t allocated_memory, used_memory, rendered_portals, visible_portals, culled_portals, objects_checks, rest[4]; } ProfilingData;
typedef struct { uint32_t rooms_count, portals_count, shape_point_count, hole_line_count; } OCDebugInfo;
typedef struct { _Bool disable_culling; uint32_t testing_depth, force_visible_depth, refill_depth, not_refill_index; } OCDebugConfig;

void *SetLoggerCallback(void (*)(const char *));
void *NativeOC_CreateSolver(int32_t, int32_t, Vec3, IVec3);
void NativeOC_DestroySolver(void *);
void NativeOC_AddWall(void *, Vec3, float);
uint8_t NativeOC_GetWallData(void *, Vec3);
uint32_t NativeOC_AddRenderable(void *, const AABB *, void *, uint8_t);
void NativeOC_RemoveRenderable(void *, uint32_t);
void NativeOC_GeneratePortals(void *);
void NativeOC_SetupCameraData(void *, const float *, Vec4, const float *, Vec3, Vec3, Vec3, float);
int32_t NativeOC_Solve(void *, uint8_t);
void **NativeOC_GetVisibilityArray(void *, uint32_t *, uint32_t *);
ProfilingData NativeOC_GetProfilingData(void *);
OCDebugInfo NativeOC_GetPortalDataCount(void *);
void NativeOC_SetDebugConfig(void *, const OCDebugConfig *);
void NativeOC_ResetVisibility(void *);

#define EXPECT(condition) if (!(condition)) return fprintf(stderr, "Expected %s\n", #condition), 1

static char logged[512];

static void remember(const char *text) { strcpy(logged, text); }

int main(void)
{
    SetLoggerCallback(remember);
    void *solver = NativeOC_CreateSolver(128, 72, (Vec3){0, 0, 0}, (IVec3){8, 1, 8});
    NativeOC_AddWall(solver, (Vec3){3, 0, 2.5f}, 0);
    EXPECT(NativeOC_GetWallData(solver, (Vec3){2, 0, 2}) == 0x08);

    float identity[16] = {1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1, 0, 0, 0, 0, 1};
    AABB box = {{1, 0, 5}, {2, 1, 6}};
    uint32_t shown, hidden, id = NativeOC_AddRenderable(solver, &box, &box, 2);
    NativeOC_GeneratePortals(solver);
    NativeOC_SetupCameraData(solver, identity, (Vec4){1, 1, 1, 0}, NULL, (Vec3){1, 1, 1}, (Vec3){0, 0, 1}, (Vec3){0, 1, 0}, 0.1f);
    NativeOC_Solve(solver, 1);
    void **changes = NativeOC_GetVisibilityArray(solver, &shown, &hidden);
    EXPECT(shown == 1 && hidden == 0 && changes[0] == &box);
    EXPECT(NativeOC_GetProfilingData(solver).objects_checks == 1);
    EXPECT(NativeOC_GetVisibilityArray(solver, &shown, NULL) == NULL);
    OCDebugInfo plan = NativeOC_GetPortalDataCount(solver);
    EXPECT(plan.rooms_count == 1 && plan.portals_count == 0 && plan.shape_point_count == 0);

    OCDebugConfig everything = {1, 1024, 0, 0, 0};
    NativeOC_SetDebugConfig(solver, &everything);
    NativeOC_ResetVisibility(solver);
    NativeOC_Solve(solver, 1);
    NativeOC_GetVisibilityArray(solver, &shown, &hidden);
    EXPECT(shown == 1 && NativeOC_GetProfilingData(solver).objects_checks == 0);

    NativeOC_RemoveRenderable(solver, id);
    NativeOC_RemoveRenderable(solver, id);
    EXPECT(strcmp(logged, "Trying to remove renderbale which doesn't exist! Index: 0") == 0);

    EXPECT(NativeOC_GetProfilingData(solver).allocated_memory > 0);
    NativeOC_DestroySolver(solver);
    EXPECT(NativeOC_GetProfilingData(NULL).allocated_memory == 0);
    return 0;
}
