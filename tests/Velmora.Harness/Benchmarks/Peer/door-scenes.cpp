// A door level crossed by Detour's crowd the way the bench's doorway variants cross it (NavCrowdScenes.ThroughDoor):
// the same grid of starts, rows of ten, moved by the same Mersenne twister draws, the same radii and speeds, the same
// mirrored targets, the same 120 s and the same arrival rule (within 0.5 m of the target, in plan, once). Build:
//   g++ -O2 -std=c++17 -I/usr/include/recastnavigation -o door-scenes door-scenes.cpp -lDetourCrowd -lDetour -lRecast
// Run with the scene as the bench's "own:" variant writes it, without the "own:":
//   door-scenes "file=F,rows=R,jitter=S,slow=V[,oneway=1|asym=N|mixed=1|radius=R|cross=DEG]"
// With cross=DEG, the rows that would be bound west start from the eastbound grid turned DEG degrees about the middle,
// bound for its mirror turned alike, so that the two crowds cross at that angle.
// It prints variant_arrived, _eastbound, _westbound, _all_arrived_s and _polygons as name=value lines. The mesh is
// built with the bench's settings (agent radius 0.4 m, height 2 m, climb 0.4 m, slope 45 degrees, voxels 0.2 x 0.1 m).
#include <DetourCommon.h>
#include <DetourCrowd.h>
#include <DetourNavMesh.h>
#include <DetourNavMeshBuilder.h>
#include <DetourNavMeshQuery.h>
#include <Recast.h>

#include <cmath>
#include <cstdio>
#include <cstdlib>
#include <map>
#include <random>
#include <sstream>
#include <string>
#include <vector>

struct Geometry {
  std::vector<float> verts;
  std::vector<int> tris;

  // The bench's level file: "v x y z" and "t a b c" lines; its "b" lines (the boxes) only measure clearance.
  static bool read(const std::string& file, Geometry& g) {
    FILE* f = std::fopen(file.c_str(), "r");
    if (!f) return false;
    char kind[4];
    while (std::fscanf(f, "%3s", kind) == 1) {
      if (kind[0] == 'v') {
        float x, y, z;
        std::fscanf(f, "%f %f %f", &x, &y, &z);
        g.verts.insert(g.verts.end(), {x, y, z});
      } else if (kind[0] == 't') {
        int a, b, c;
        std::fscanf(f, "%d %d %d", &a, &b, &c);
        g.tris.insert(g.tris.end(), {a, b, c});
      } else {
        float skip[5];
        std::fscanf(f, "%f %f %f %f %f", &skip[0], &skip[1], &skip[2], &skip[3], &skip[4]);
      }
    }
    std::fclose(f);
    return true;
  }
};

struct Nav {
  dtNavMesh* mesh = nullptr;
  dtNavMeshQuery* query = nullptr;
  int polygons = 0;
  ~Nav() {
    dtFreeNavMeshQuery(query);
    dtFreeNavMesh(mesh);
  }
};

// The navigation comparison's build, step for step.
static bool build(const Geometry& g, Nav& nav) {
  int nverts = (int)g.verts.size() / 3, ntris = (int)g.tris.size() / 3;
  rcContext ctx(false);
  rcConfig cfg{};
  cfg.cs = 0.2f; cfg.ch = 0.1f; cfg.walkableSlopeAngle = 45;
  cfg.walkableHeight = (int)std::ceil(2 / cfg.ch); cfg.walkableClimb = (int)std::floor(0.4f / cfg.ch);
  cfg.walkableRadius = (int)std::ceil(0.4f / cfg.cs); cfg.maxEdgeLen = (int)(12 / cfg.cs); cfg.maxSimplificationError = 1.3f;
  cfg.minRegionArea = 8 * 8; cfg.mergeRegionArea = 20 * 20; cfg.maxVertsPerPoly = 6;
  cfg.detailSampleDist = 6 * cfg.cs; cfg.detailSampleMaxError = 1 * cfg.ch;
  rcCalcBounds(g.verts.data(), nverts, cfg.bmin, cfg.bmax);
  rcCalcGridSize(cfg.bmin, cfg.bmax, cfg.cs, &cfg.width, &cfg.height);
  rcHeightfield* solid = rcAllocHeightfield();
  rcCreateHeightfield(&ctx, *solid, cfg.width, cfg.height, cfg.bmin, cfg.bmax, cfg.cs, cfg.ch);
  std::vector<unsigned char> areas(ntris, 0);
  rcMarkWalkableTriangles(&ctx, cfg.walkableSlopeAngle, g.verts.data(), nverts, g.tris.data(), ntris, areas.data());
  rcRasterizeTriangles(&ctx, g.verts.data(), nverts, g.tris.data(), areas.data(), ntris, *solid, cfg.walkableClimb);
  rcFilterLowHangingWalkableObstacles(&ctx, cfg.walkableClimb, *solid);
  rcFilterLedgeSpans(&ctx, cfg.walkableHeight, cfg.walkableClimb, *solid);
  rcFilterWalkableLowHeightSpans(&ctx, cfg.walkableHeight, *solid);
  rcCompactHeightfield* chf = rcAllocCompactHeightfield();
  rcBuildCompactHeightfield(&ctx, cfg.walkableHeight, cfg.walkableClimb, *solid, *chf);
  rcErodeWalkableArea(&ctx, cfg.walkableRadius, *chf);
  rcBuildDistanceField(&ctx, *chf);
  rcBuildRegions(&ctx, *chf, 0, cfg.minRegionArea, cfg.mergeRegionArea);
  rcContourSet* cset = rcAllocContourSet();
  rcBuildContours(&ctx, *chf, cfg.maxSimplificationError, cfg.maxEdgeLen, *cset);
  rcPolyMesh* pmesh = rcAllocPolyMesh();
  rcBuildPolyMesh(&ctx, *cset, cfg.maxVertsPerPoly, *pmesh);
  rcPolyMeshDetail* dmesh = rcAllocPolyMeshDetail();
  rcBuildPolyMeshDetail(&ctx, *pmesh, *chf, cfg.detailSampleDist, cfg.detailSampleMaxError, *dmesh);
  for (int i = 0; i < pmesh->npolys; i++)
    if (pmesh->areas[i] == RC_WALKABLE_AREA) pmesh->flags[i] = 1;
  dtNavMeshCreateParams params{};
  params.verts = pmesh->verts; params.vertCount = pmesh->nverts; params.polys = pmesh->polys;
  params.polyAreas = pmesh->areas; params.polyFlags = pmesh->flags; params.polyCount = pmesh->npolys; params.nvp = pmesh->nvp;
  params.detailMeshes = dmesh->meshes; params.detailVerts = dmesh->verts; params.detailVertsCount = dmesh->nverts;
  params.detailTris = dmesh->tris; params.detailTriCount = dmesh->ntris;
  params.walkableHeight = 2; params.walkableRadius = 0.4f; params.walkableClimb = 0.4f;
  rcVcopy(params.bmin, pmesh->bmin); rcVcopy(params.bmax, pmesh->bmax);
  params.cs = cfg.cs; params.ch = cfg.ch; params.buildBvTree = true;
  unsigned char* data = nullptr;
  int size = 0;
  bool ok = dtCreateNavMeshData(&params, &data, &size);
  nav.polygons = pmesh->npolys;
  rcFreeHeightField(solid); rcFreeCompactHeightfield(chf); rcFreeContourSet(cset); rcFreePolyMesh(pmesh); rcFreePolyMeshDetail(dmesh);
  if (!ok) return false;
  nav.mesh = dtAllocNavMesh();
  nav.mesh->init(data, size, DT_TILE_FREE_DATA);
  nav.query = dtAllocNavMeshQuery();
  nav.query->init(nav.mesh, 4096);
  return true;
}

// The bench's MersenneTwister.NextFloat: one draw over 2^32 in single precision, held below 1.
static float nextFloat(std::mt19937& random) {
  float value = (float)random() / 4294967296.0f;
  return value >= 1 ? std::nextafter(1.0f, 0.0f) : value;
}

int main(int argc, char** argv) {
  if (argc != 2) {
    std::fprintf(stderr, "usage: door-scenes \"file=F,rows=R,jitter=S,slow=V[,oneway=1|asym=N|mixed=1|radius=R|cross=DEG]\"\n");
    return 2;
  }
  std::map<std::string, std::string> settings;
  std::stringstream parts(argv[1]);
  for (std::string part; std::getline(parts, part, ',');) {
    size_t equals = part.find('=');
    if (equals == std::string::npos) { std::fprintf(stderr, "\"%s\" is no key=value\n", part.c_str()); return 2; }
    settings[part.substr(0, equals)] = part.substr(equals + 1);
  }
  auto number = [&](const char* key, float otherwise) {
    auto found = settings.find(key);
    return found == settings.end() ? otherwise : std::strtof(found->second.c_str(), nullptr);
  };
  const int rows = (int)number("rows", 20), everyWest = (int)number("asym", 0), count = rows * 10;
  const unsigned jitter = (unsigned)number("jitter", 0);
  const float slowest = number("slow", 3.5f), radius = number("radius", 0.4f), cross = number("cross", 0);
  const float turnCos = std::cos(cross * 3.14159265f / 180), turnSin = std::sin(cross * 3.14159265f / 180);
  const bool bothWays = number("oneway", 0) == 0, mixed = number("mixed", 0) != 0;

  Geometry g;
  if (!Geometry::read(settings["file"], g)) { std::fprintf(stderr, "no level file %s\n", settings["file"].c_str()); return 2; }
  Nav nav;
  if (!build(g, nav)) { std::fprintf(stderr, "the mesh could not be built\n"); return 1; }
  dtQueryFilter filter;
  const float extents[3] = {2, 4, 2};
  dtCrowd* crowd = dtAllocCrowd();
  crowd->init(count, 0.4f, nav.mesh);

  std::mt19937 random(jitter);
  auto moved = [&]() { return jitter == 0 ? 0.0f : nextFloat(random) * 0.2f - 0.1f; };
  std::vector<float> targets(3 * count);
  std::vector<bool> east(count);
  for (int i = 0; i < count; i++) {
    east[i] = everyWest > 0 ? i / 10 % everyWest != 0 : !bothWays || i / 10 % 2 == 0;
    const bool turned = cross != 0 && !east[i];
    float x = (east[i] || turned ? 1 : -1) * (float)(-18 + i % 10), z = -0.5f * rows + 0.5f + i / 10;
    float dx = moved(), dz = moved();
    float start[3] = {x + dx, 0, z + dz}, onMesh[3], target[3] = {-x, 0, z};
    if (turned)
      for (float* point : {start, target}) {
        float px = point[0], pz = point[2];
        point[0] = px * turnCos - pz * turnSin;
        point[2] = px * turnSin + pz * turnCos;
      }
    dtPolyRef from = 0, to = 0;
    nav.query->findNearestPoly(start, extents, &filter, &from, onMesh);
    nav.query->findNearestPoly(target, extents, &filter, &to, &targets[3 * i]);
    dtCrowdAgentParams ap{};
    ap.radius = mixed ? 0.25f + 0.05f * (i % 4) : radius;
    ap.height = 2; ap.maxAcceleration = 8;
    ap.maxSpeed = slowest + (3.5f - slowest) * (i % 7) / 6.0f;
    ap.collisionQueryRange = ap.radius * 12; ap.pathOptimizationRange = ap.radius * 30;
    ap.updateFlags = DT_CROWD_ANTICIPATE_TURNS | DT_CROWD_OPTIMIZE_VIS | DT_CROWD_OPTIMIZE_TOPO | DT_CROWD_OBSTACLE_AVOIDANCE
                     | DT_CROWD_SEPARATION;
    ap.separationWeight = 2;
    crowd->addAgent(onMesh, &ap);
    crowd->requestMoveTarget(i, to, &targets[3 * i]);
  }

  std::vector<int> arrived(count, 0);
  int all = -1, arrivals = 0;
  for (int step = 1; step <= 6000 && all < 0; step++) {
    crowd->update(0.02f, nullptr);
    for (int i = 0; i < count; i++)
      if (arrived[i] == 0 && dtVdist2D(crowd->getAgent(i)->npos, &targets[3 * i]) < 0.5f) { arrived[i] = step; arrivals++; }
    if (arrivals == count) all = step;
  }
  int eastbound = 0, westbound = 0;
  for (int i = 0; i < count; i++) (east[i] ? eastbound : westbound) += arrived[i] > 0;
  std::printf("variant_arrived=%d\nvariant_arrived_eastbound=%d\nvariant_arrived_westbound=%d\nvariant_all_arrived_s=%.2f\n"
              "variant_polygons=%d\n",
              arrivals, eastbound, westbound, all > 0 ? all * 0.02 : -1.0, nav.polygons);
  dtFreeCrowd(crowd);
}
