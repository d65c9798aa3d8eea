// The scenes of the bench's physics-scenes and its controller walk, built in Bullet as PhysicsQuality.Scenes.cs and
// PhysicsBench.cs build them in ours, under the same names: the same sizes, masses, pair friction 0.5, turns from the
// same generator and seed, 0.02 s steps. The bench builds it with g++ against Debian's libbullet-dev and sets each of
// its figures beside ours.
//   physics-scenes               every scene's figures, as name=value lines
//   physics-scenes controller    the controller's moves a second, a world step after each move
//   physics-scenes quality       the stacks, heap, slopes, rolls, bounces and climbs of the bench's physics-quality
#include <BulletCollision/CollisionDispatch/btGhostObject.h>
#include <BulletDynamics/Character/btKinematicCharacterController.h>
#include <btBulletDynamicsCommon.h>

#include <algorithm>
#include <chrono>
#include <cmath>
#include <cstdio>
#include <cstring>
#include <random>
#include <string>
#include <utility>
#include <vector>

using Clock = std::chrono::steady_clock;
static const float Pi = 3.14159265f;

struct World {
  btDefaultCollisionConfiguration config;
  btCollisionDispatcher dispatcher{&config};
  btDbvtBroadphase broadphase;
  btSequentialImpulseConstraintSolver solver;
  btDiscreteDynamicsWorld world{&dispatcher, &broadphase, &solver, &config};
  std::vector<btCollisionShape*> shapes;
  std::vector<btTriangleMesh*> meshes;
  std::vector<btRigidBody*> bodies;  // dynamic ones, in the order added
  float friction = 0.5f;             // per object
  float restitution = 0;             // per object
  bool sleeps = true;
  World() { world.setGravity(btVector3(0, -9.81f, 0)); }
  ~World() {
    for (int i = world.getNumCollisionObjects() - 1; i >= 0; i--) {
      auto* o = world.getCollisionObjectArray()[i];
      auto* b = btRigidBody::upcast(o);
      if (b && b->getMotionState()) delete b->getMotionState();
      world.removeCollisionObject(o);
      delete o;
    }
    for (auto* s : shapes) delete s;
    for (auto* m : meshes) delete m;
  }
  // The wanted pair value: Bullet multiplies the two objects' values.
  void pairFriction(float mu) { friction = std::sqrt(mu); }
  template <class S> S* keep(S* s) { shapes.push_back(s); return s; }
  btRigidBody* add(btCollisionShape* shape, float mass, btVector3 at, btQuaternion turn = btQuaternion::getIdentity()) {
    btVector3 inertia(0, 0, 0);
    if (mass > 0) shape->calculateLocalInertia(mass, inertia);
    auto* body = new btRigidBody(
        btRigidBody::btRigidBodyConstructionInfo(mass, new btDefaultMotionState(btTransform(turn, at)), shape, inertia));
    body->setFriction(friction);
    body->setRestitution(restitution);
    if (mass > 0 && !sleeps) body->setActivationState(DISABLE_DEACTIVATION);
    world.addRigidBody(body);
    if (mass > 0) bodies.push_back(body);
    return body;
  }
  // 60 x 60 m of 1 m cells, two triangles each, at y = 0.
  void meshFloor() {
    auto* mesh = new btTriangleMesh();
    meshes.push_back(mesh);
    for (int x = -30; x < 30; x++)
      for (int z = -30; z < 30; z++) {
        btVector3 a(x, 0, z), b(x + 1, 0, z), c(x + 1, 0, z + 1), d(x, 0, z + 1);
        mesh->addTriangle(a, b, c);
        mesh->addTriangle(a, c, d);
      }
    add(keep(new btBvhTriangleMeshShape(mesh, true)), 0, btVector3(0, 0, 0));
  }
  // A static box 100 x 1 x 100 m whose top is at y = 0.
  void boxFloor() { add(keep(new btBoxShape(btVector3(50, 0.5f, 50))), 0, btVector3(0, -0.5f, 0)); }
  void step() { world.stepSimulation(0.02f, 1, 0.02f); }
  int asleep() const {
    int n = 0;
    for (auto* b : bodies) n += !b->isActive();
    return n;
  }
};

static btVector3 pos(btRigidBody* b) { return b->getCenterOfMassPosition(); }

// The angle between the body's nearest-to-upright axis and the vertical.
static float tiltDeg(btRigidBody* b) {
  btMatrix3x3 m = b->getCenterOfMassTransform().getBasis();
  float best = 0;
  for (int axis = 0; axis < 3; axis++) best = std::max(best, std::fabs(m.getColumn(axis).y()));
  return std::acos(std::min(1.0f, best)) * 180 / Pi;
}

// The generator of turns that the bench's own scenes draw from, so that both heaps start alike.
struct Turns {
  uint32_t state;
  explicit Turns(uint32_t seed) : state(seed) {}
  float next() { state = state * 1664525u + 1013904223u; return (state >> 8) / 16777216.0f; }
  btQuaternion turn() {
    float u1 = next(), u2 = next(), u3 = next();
    float a = std::sqrt(1 - u1), b = std::sqrt(u1);
    return btQuaternion(a * std::sin(2 * Pi * u2), a * std::cos(2 * Pi * u2), b * std::sin(2 * Pi * u3),
                        b * std::cos(2 * Pi * u3));
  }
};

// Four static walls 0.5 m thick and 6 m high round a square of the given inner side.
static void pen(World& w, float side) {
  float h = side / 2 + 0.25f;
  auto* ns = w.keep(new btBoxShape(btVector3(0.25f, 3, (side + 1) / 2)));
  auto* ew = w.keep(new btBoxShape(btVector3((side + 1) / 2, 3, 0.25f)));
  w.add(ns, 0, btVector3(h, 3, 0));
  w.add(ns, 0, btVector3(-h, 3, 0));
  w.add(ew, 0, btVector3(0, 3, h));
  w.add(ew, 0, btVector3(0, 3, -h));
}

// How many sleep and the fastest at 10 s and 30 s, the highest at the end, and how many left the pen.
static void settling(World& w, const char* name, float half) {
  for (int s = 1; s <= 1500; s++) {
    w.step();
    if (s != 500 && s != 1500) continue;
    const char* at = s == 500 ? "10s" : "30s";
    float fastest = 0;
    for (auto* b : w.bodies) fastest = std::max(fastest, b->getLinearVelocity().length());
    std::printf("%s_asleep_%s=%d\n%s_max_speed_%s=%.6f\n", name, at, w.asleep(), name, at, fastest);
  }
  float top = -1e9f;
  int outside = 0;
  for (auto* b : w.bodies) {
    top = std::max(top, pos(b).y());
    outside += std::max(std::fabs(pos(b).x()), std::fabs(pos(b).z())) > half;
  }
  std::printf("%s_top_y=%.6f\n%s_outside=%d\n", name, top, name, outside);
}

// How far the top body drifted and dropped, the most any body moved and tilted, and when all slept.
static void standing(World& w, const char* name, int steps, const char* suffix = "") {
  std::vector<btVector3> start;
  for (auto* b : w.bodies) start.push_back(pos(b));
  int all = -1;
  for (int s = 1; s <= steps; s++) {
    w.step();
    if (all < 0 && w.asleep() == (int)w.bodies.size()) all = s;
  }
  float maxMove = 0, maxTilt = 0;
  for (size_t i = 0; i < w.bodies.size(); i++) {
    maxMove = std::max(maxMove, (pos(w.bodies[i]) - start[i]).length());
    maxTilt = std::max(maxTilt, tiltDeg(w.bodies[i]));
  }
  btVector3 top = pos(w.bodies.back()) - start.back();
  std::printf(
      "%s_top_drift_xz%s=%.6f\n%s_top_drop_y%s=%.6f\n%s_max_move%s=%.6f\n%s_max_tilt_deg%s=%.6f\n%s_asleep%s=%d\n"
      "%s_all_asleep_step%s=%d\n",
      name, suffix, std::sqrt(top.x() * top.x() + top.z() * top.z()), name, suffix, -top.y(), name, suffix, maxMove, name,
      suffix, maxTilt, name, suffix, w.asleep(), name, suffix, all);
}

// The scenes of the bench's physics-quality (PhysicsQuality.cs): a stack of 1 m boxes on the box floor.
static void stack(const char* name, const std::vector<btVector3>& places, bool sleeps, int steps, const char* suffix) {
  World w;
  w.pairFriction(0.5f);
  w.sleeps = sleeps;
  w.boxFloor();
  auto* box = w.keep(new btBoxShape(btVector3(0.5f, 0.5f, 0.5f)));
  for (auto at : places) w.add(box, 1, at);
  standing(w, name, steps, suffix);
}

static std::vector<btVector3> tower(int height) {
  std::vector<btVector3> places;
  for (int i = 0; i < height; i++) places.push_back(btVector3(0, 0.5f + i, 0));
  return places;
}

static std::vector<btVector3> pyramid() {
  std::vector<btVector3> places;
  for (int row = 0; row < 5; row++)
    for (int i = 0; i < 5 - row; i++) places.push_back(btVector3((i - (4 - row) / 2.0f) * 1.02f, 0.5f + row, 0));
  return places;
}

// A hundred boxes turned by the shared generator, dropped from a 5 x 5 x 4 grid: what moves in the last second of 10 s.
static void heap(bool sleeps, const char* suffix) {
  World w;
  w.pairFriction(0.5f);
  w.sleeps = sleeps;
  w.boxFloor();
  auto* box = w.keep(new btBoxShape(btVector3(0.5f, 0.5f, 0.5f)));
  Turns turns(12345);
  for (int i = 0; i < 100; i++) {
    int layer = i / 25, place = i % 25;
    w.add(box, 1, btVector3((place % 5 - 2) * 1.5f, 1 + layer * 1.5f, (place / 5 - 2) * 1.5f), turns.turn());
  }
  std::vector<btVector3> last(w.bodies.size());
  double moved = 0;
  for (int s = 1; s <= 500; s++) {
    w.step();
    for (size_t i = 0; i < w.bodies.size(); i++) {
      if (s > 450) moved += (pos(w.bodies[i]) - last[i]).length();
      last[i] = pos(w.bodies[i]);
    }
  }
  double energy = 0;
  float fastest = 0, top = -1e9f;
  for (auto* b : w.bodies) {
    btVector3 spin = b->getAngularVelocity() * b->getCenterOfMassTransform().getBasis();
    btVector3 inertia = b->getLocalInertia();
    energy += 0.5 * b->getLinearVelocity().length2() + 0.5 * (spin * spin).dot(inertia);
    fastest = std::max(fastest, b->getLinearVelocity().length());
    top = std::max(top, pos(b).y());
  }
  std::printf("heap_energy_j%s=%.6f\nheap_max_speed%s=%.6f\nheap_mm_per_body_step%s=%.6f\nheap_asleep%s=%d\n"
              "heap_top_y%s=%.6f\n",
              suffix, energy, suffix, fastest, suffix, moved / 50 / 100 * 1000, suffix, w.asleep(), suffix, top);
  for (int s = 501; s <= 3000; s++) {
    w.step();
    if (s != 1500 && s != 3000) continue;
    float most = 0;
    for (auto* b : w.bodies) most = std::max(most, b->getLinearVelocity().length());
    std::printf("heap_asleep_%ds%s=%d\nheap_max_speed_%ds%s=%.6f\n", s / 50, suffix, w.asleep(), s / 50, suffix, most);
  }
}

// A slab tilted about z, its top face through the origin: 40 x 1 x 6 m.
static btQuaternion slab(World& w, float degrees) {
  btQuaternion turn(btVector3(0, 0, 1), degrees * Pi / 180);
  w.add(w.keep(new btBoxShape(btVector3(20, 0.5f, 3))), 0, quatRotate(turn, btVector3(0, -0.5f, 0)), turn);
  return turn;
}

static void slope() {
  for (float friction : {0.3f, 0.35f, 0.36f, 0.38f, 0.5f}) {
    World w;
    w.pairFriction(friction);
    btQuaternion turn = slab(w, 20);
    auto* box = w.add(w.keep(new btBoxShape(btVector3(0.5f, 0.5f, 0.5f))), 1, quatRotate(turn, btVector3(0, 0.5f, 0)), turn);
    btVector3 start = pos(box);
    for (int s = 0; s < 150; s++) w.step();
    std::printf("slope_%g_slid_3s=%.6f\nslope_%g_tilt_deg=%.6f\n", friction,
                (pos(box) - start).dot(quatRotate(turn, btVector3(-1, 0, 0))), friction, std::fabs(tiltDeg(box) - 20));
  }
}

static void roll() {
  for (int degrees : {1, 2, 3, 5}) {
    World w;
    w.pairFriction(0.5f);
    btQuaternion turn = slab(w, (float)degrees);
    auto* ball = w.add(w.keep(new btSphereShape(0.5f)), 1, quatRotate(turn, btVector3(0, 0.5f, 0)));
    btVector3 start = pos(ball);
    bool slept = false;
    for (int s = 0; s < 150; s++) {
      w.step();
      slept |= !ball->isActive();
    }
    std::printf("roll_%d_rolled_3s=%.6f\nroll_%d_slept=%d\n", degrees,
                (pos(ball) - start).dot(quatRotate(turn, btVector3(-1, 0, 0))), degrees, slept ? 1 : 0);
  }
}

// A 1 m ball or box with its bottom 2 m over the box floor, pair friction 0.5 and the given pair bounciness.
static btRigidBody* dropped(World& w, bool box, float bounciness) {
  w.pairFriction(0.5f);
  w.restitution = std::sqrt(bounciness);
  w.boxFloor();
  btCollisionShape* shape = box ? (btCollisionShape*)w.keep(new btBoxShape(btVector3(0.5f, 0.5f, 0.5f)))
                                : w.keep(new btSphereShape(0.5f));
  return w.add(shape, 1, btVector3(0, 2.5f, 0));
}

static void drop() {
  for (bool box : {false, true})
    for (float bounciness : {0.0f, 0.8f}) {
      World w;
      auto* body = dropped(w, box, bounciness);
      std::vector<float> heights;
      for (int s = 0; s < 250; s++) {
        w.step();
        heights.push_back(pos(body).y() - 0.5f);
      }
      std::vector<float> apexes;
      bool landed = false;
      for (size_t k = 1; k + 1 < heights.size(); k++) {
        landed |= heights[k] < heights[k - 1] && heights[k] <= heights[k + 1];
        if (landed && heights[k] > heights[k - 1] && heights[k] >= heights[k + 1]) apexes.push_back(heights[k]);
      }
      const char* kind = box ? "box" : "ball";
      std::printf("bounce_%s_%g_first=%.6f\nbounce_%s_%g_second=%.6f\nbounce_%s_%g_rest_y=%.6f\n", kind, bounciness,
                  apexes.size() > 0 ? apexes[0] : 0, kind, bounciness, apexes.size() > 1 ? apexes[1] : 0, kind, bounciness,
                  heights.back());
    }
}

static void bounce() {
  for (bool box : {false, true}) {
    World w;
    auto* body = dropped(w, box, 1);
    float highest = 0;
    for (int s = 0; s < 1500; s++) {
      w.step();
      if (s >= 1250) highest = std::max(highest, pos(body).y() - 0.5f);
    }
    const char* kind = box ? "box" : "ball";
    btVector3 p = pos(body);
    std::printf("bounce_%s_1_wander_xz_30s=%.6f\nbounce_%s_1_tilt_deg_30s=%.6f\nbounce_%s_1_apex_last_5s=%.6f\n", kind,
                std::sqrt(p.x() * p.x() + p.z() * p.z()), kind, tiltDeg(body), kind, highest);
  }
}

static void climb(float down, const char* suffix);

static void quality() {
  for (bool sleeps : {true, false}) {
    const char* suffix = sleeps ? "" : "_nosleep";
    stack("tower", tower(10), sleeps, 500, suffix);
    stack("pyramid", pyramid(), sleeps, 500, suffix);
    heap(sleeps, suffix);
  }
  for (bool sleeps : {true, false})
    for (int height : {10, 12, 15, 20}) {
      std::string name = "tower" + std::to_string(height) + "_40s";
      stack(name.c_str(), tower(height), sleeps, 2000, sleeps ? "" : "_nosleep");
    }
  slope();
  roll();
  drop();
  bounce();
  climb(0.1f, "");
  climb(0.04f, "_down_0.04");
}

static void mixedHeap() {
  World w;
  w.pairFriction(0.5f);
  w.boxFloor();
  pen(w, 8);
  auto* box = w.keep(new btBoxShape(btVector3(0.5f, 0.5f, 0.5f)));
  auto* ball = w.keep(new btSphereShape(0.5f));
  auto* capsule = w.keep(new btCapsuleShape(0.3f, 0.6f));  // 1.2 m long with its caps
  Turns turns(12345);
  for (int i = 0; i < 100; i++) {
    int layer = i / 25, place = i % 25;
    btVector3 at((place % 5 - 2) * 1.5f, 1 + layer * 1.5f, (place / 5 - 2) * 1.5f);
    btCollisionShape* shape = i % 3 == 0 ? (btCollisionShape*)box : i % 3 == 1 ? (btCollisionShape*)ball : capsule;
    w.add(shape, 1, at, turns.turn());
  }
  settling(w, "mixed_heap", 4);
}

static void ballPen() {
  World w;
  w.pairFriction(0.5f);
  w.boxFloor();
  pen(w, 3);
  auto* ball = w.keep(new btSphereShape(0.25f));
  for (int i = 0; i < 100; i++) {
    int layer = i / 25, place = i % 25;
    w.add(ball, 1,
          btVector3((place % 5 - 2) * 0.55f + (i * 37 % 11 - 5) * 0.01f, 0.5f + layer * 0.6f,
                    (place / 5 - 2) * 0.55f + (i * 53 % 11 - 5) * 0.01f));
  }
  settling(w, "ball_pen", 1.5f);
}

// A tower of 1 m boxes, each turned the given degrees further about the vertical than the one below, left 40 s.
static void turnedTower(int count, int degrees) {
  World w;
  w.pairFriction(0.5f);
  w.boxFloor();
  auto* box = w.keep(new btBoxShape(btVector3(0.5f, 0.5f, 0.5f)));
  for (int i = 0; i < count; i++)
    w.add(box, 1, btVector3(0, 0.5f + i, 0), btQuaternion(btVector3(0, 1, 0), degrees * i * Pi / 180));
  char name[48];
  std::snprintf(name, sizeof name, "turned_tower_%dx%d", count, degrees);
  standing(w, name, 2000);
}

static void capsuleStack() {
  World w;
  w.pairFriction(0.5f);
  w.boxFloor();
  auto* capsule = w.keep(new btCapsuleShape(0.25f, 1.5f));  // 2 m long with its caps
  for (int layer = 0; layer < 6; layer++) {
    bool alongX = layer % 2 == 0;
    btQuaternion lying(alongX ? btVector3(0, 0, 1) : btVector3(1, 0, 0), Pi / 2);
    for (float side : {-0.7f, 0.7f})
      w.add(capsule, 1, btVector3(alongX ? 0 : side, 0.25f + 0.5f * layer, alongX ? side : 0), lying);
  }
  standing(w, "capsule_stack", 500);
}

static void tiltedPlank(float degrees) {
  World w;
  w.pairFriction(0.5f);
  btQuaternion turn(btVector3(0, 0, 1), degrees * Pi / 180);
  w.add(w.keep(new btBoxShape(btVector3(2, 0.1f, 1))), 0, quatRotate(turn, btVector3(0, -0.1f, 0)), turn);
  auto* box = w.keep(new btBoxShape(btVector3(0.25f, 0.25f, 0.25f)));
  for (int i = 0; i < 3; i++) w.add(box, 1, quatRotate(turn, btVector3(0, 0.25f + 0.5f * i, 0)), turn);
  char name[32];
  std::snprintf(name, sizeof name, "plank_%g", degrees);
  standing(w, name, 500);
}

// Where the carried plank is at a time: speeding up, steady, slowing down, still (18 m on at the end).
static float carried(float t) {
  if (t <= 3) return t * t / 2;
  if (t <= 6) return 4.5f + 3 * (t - 3);
  if (t <= 9) return 13.5f + 3 * (t - 6) - (t - 6) * (t - 6) / 2;
  return 18;
}

static void carriedStack() {
  World w;
  w.pairFriction(0.5f);
  auto* plank = w.add(w.keep(new btBoxShape(btVector3(2, 0.1f, 1))), 0, btVector3(0, 0.9f, 0));
  plank->setCollisionFlags(plank->getCollisionFlags() | btCollisionObject::CF_KINEMATIC_OBJECT);
  plank->setActivationState(DISABLE_DEACTIVATION);
  auto* box = w.keep(new btBoxShape(btVector3(0.25f, 0.25f, 0.25f)));
  std::vector<btVector3> onPlank;
  for (int i = 0; i < 3; i++) {
    w.add(box, 1, btVector3(0, 1.25f + 0.5f * i, 0));
    onPlank.push_back(pos(w.bodies.back()) - btVector3(0, 0.9f, 0));
  }
  float tilt = 0;
  for (int s = 1; s <= 500; s++) {
    plank->getMotionState()->setWorldTransform(
        btTransform(btQuaternion::getIdentity(), btVector3(carried(s * 0.02f), 0.9f, 0)));
    w.step();
    for (auto* b : w.bodies) tilt = std::max(tilt, tiltDeg(b));
  }
  btVector3 p = plank->getWorldTransform().getOrigin();
  float slip = 0;
  for (size_t i = 0; i < w.bodies.size(); i++) slip = std::max(slip, (pos(w.bodies[i]) - p - onPlank[i]).length());
  std::printf("carried_plank_x=%.6f\ncarried_max_slip=%.6f\ncarried_max_tilt_deg=%.6f\ncarried_asleep=%d\n", p.x(), slip,
              tilt, w.asleep());
}

static void boardHeap() {
  World w;
  w.pairFriction(0.5f);
  w.boxFloor();
  pen(w, 8);
  auto* board = w.keep(new btBoxShape(btVector3(1, 0.1f, 0.25f)));
  Turns turns(777);
  for (int i = 0; i < 45; i++) {
    int layer = i / 9, place = i % 9;
    w.add(board, 1, btVector3((place % 3 - 1) * 2.2f, 1.2f + layer * 2.2f, (place / 3 - 1) * 2.2f), turns.turn());
  }
  settling(w, "board_heap", 4);
}

// A static slab 6 m long and 1 m thick whose top face rises from the floor at the origin towards +x at 30 degrees.
static const float RampAngle = 30 * Pi / 180;
static btQuaternion rampOnFloor(World& w) {
  w.boxFloor();
  btQuaternion turn(btVector3(0, 0, 1), RampAngle);
  w.add(w.keep(new btBoxShape(btVector3(3, 0.5f, 3))), 0, quatRotate(turn, btVector3(3, -0.5f, 0)), turn);
  return turn;
}

static void rampSlide() {
  World w;
  w.pairFriction(0.3f);
  btQuaternion turn = rampOnFloor(w);
  auto* box = w.add(w.keep(new btBoxShape(btVector3(0.25f, 0.25f, 0.25f))), 1, quatRotate(turn, btVector3(4, 0.25f, 0)), turn);
  float tilt = 0, rise = 0;
  for (int s = 1; s <= 300; s++) {
    w.step();
    if (pos(box).x() >= -0.3f) continue;
    tilt = std::max(tilt, tiltDeg(box));
    rise = std::max(rise, pos(box).y() - 0.25f);
  }
  std::printf("ramp_box_x=%.6f\nramp_box_tilt_deg=%.6f\nramp_box_rise=%.6f\n", pos(box).x(), tilt, rise);
}

static void rampRoll() {
  World w;
  w.pairFriction(0.5f);
  btQuaternion turn = rampOnFloor(w);
  auto* ball = w.add(w.keep(new btSphereShape(0.25f)), 1, quatRotate(turn, btVector3(4, 0.25f, 0)));
  float rise = 0;
  for (int s = 1; s <= 200; s++) {
    w.step();
    if (pos(ball).x() < -0.3f) rise = std::max(rise, pos(ball).y() - 0.25f);
  }
  std::printf("ramp_ball_speed_4s=%.6f\nramp_ball_x_4s=%.6f\nramp_ball_rise=%.6f\n", ball->getLinearVelocity().length(),
              pos(ball).x(), rise);
}

// A capsule of radius 0.5 m and 2 m long with steps of 0.3 m and a slope limit of 45 degrees.
struct Walker {
  btPairCachingGhostObject ghost;
  btCapsuleShape shape{0.5f, 1.0f};
  btGhostPairCallback pairs;
  btKinematicCharacterController* kcc;
  World& w;
  Walker(World& world, btVector3 at) : w(world) {
    w.broadphase.getOverlappingPairCache()->setInternalGhostPairCallback(&pairs);
    ghost.setWorldTransform(btTransform(btQuaternion::getIdentity(), at));
    ghost.setCollisionShape(&shape);
    ghost.setCollisionFlags(btCollisionObject::CF_CHARACTER_OBJECT);
    kcc = new btKinematicCharacterController(&ghost, &shape, 0.3f, btVector3(0, 1, 0));
    kcc->setMaxSlope(45 * Pi / 180);
    kcc->setGravity(btVector3(0, -9.81f, 0));
    w.world.addCollisionObject(&ghost, btBroadphaseProxy::CharacterFilter,
                               btBroadphaseProxy::StaticFilter | btBroadphaseProxy::DefaultFilter);
    w.world.addAction(kcc);
  }
  ~Walker() {
    w.world.removeAction(kcc);
    w.world.removeCollisionObject(&ghost);
    w.broadphase.getOverlappingPairCache()->setInternalGhostPairCallback(nullptr);
    delete kcc;
  }
  btVector3 feet() const { return ghost.getWorldTransform().getOrigin() - btVector3(0, 1, 0); }
};

// Up a ramp of 20 degrees rising over 4 m along it from 1 m ahead, onto a floor at its top, and up a 0.25 m step 3 m
// further on, at the given pace a move for 120 moves after 10 standing.
static void rampThenStep(float pace) {
  World w;
  w.boxFloor();
  float a = 20 * Pi / 180, c = std::cos(a), s = std::sin(a);
  w.add(w.keep(new btBoxShape(btVector3(2, 0.5f, 5))), 0, btVector3(1 + 2 * c + 0.5f * s, 2 * s - 0.5f * c, 0),
        btQuaternion(btVector3(0, 0, 1), a));
  float top = 4 * s, end = 1 + 4 * c;
  w.add(w.keep(new btBoxShape(btVector3(15, top / 2, 5))), 0, btVector3(end + 15, top / 2, 0));
  w.add(w.keep(new btBoxShape(btVector3(13.5f, 0.125f, 5))), 0, btVector3(end + 16.5f, top + 0.125f, 0));
  Walker walker(w, btVector3(0, 1.01f, 0));
  for (int i = 0; i < 10; i++) w.step();
  walker.kcc->setWalkDirection(btVector3(pace, 0, 0));
  for (int i = 0; i < 120; i++) w.step();
  btVector3 f = walker.feet();
  std::printf("run_%g_ramp_step_feet_y=%.6f\nrun_%g_ramp_step_x=%.6f\n", pace, f.y(), pace, f.x());
}

// The walker towards a single step whose near face is 2 m ahead, and up a flight of 0.2 m steps 0.5 m deep, at 0.05 m a
// move for 120 moves after 10 standing, each move pressing down the given fall.
static void climb(float down, const char* suffix) {
  for (float height : {0.1f, 0.2f, 0.29f, 0.35f, 0.5f, 0.6f, 0.8f, 1.0f, 0.0f}) {
    World w;
    w.boxFloor();
    for (int k = 0; k < (height == 0 ? 8 : 1); k++) {
      float depth = height > 0 || k == 7 ? 10 : 0.5f;
      float rise = height > 0 ? height : 0.2f * (k + 1);
      w.add(w.keep(new btBoxShape(btVector3(depth / 2, rise / 2, 5))), 0, btVector3(2 + k * 0.5f + depth / 2, rise / 2, 0));
    }
    Walker walker(w, btVector3(0, 1.01f, 0));
    for (int i = 0; i < 10; i++) w.step();
    walker.kcc->setWalkDirection(btVector3(0.05f, -down, 0));
    for (int i = 0; i < 120; i++) w.step();
    btVector3 f = walker.feet();
    char name[32];
    if (height == 0) std::snprintf(name, sizeof name, "flight_0.2");
    else std::snprintf(name, sizeof name, "step_%g", height);
    std::printf("%s%s_feet_y=%.6f\n%s%s_x=%.6f\n", name, suffix, f.y(), name, suffix, f.x());
  }
}

// Up a flight of uneven risers, 0.5 m deep, from 2 m ahead, then a landing, at 0.05 m a move for 200 moves after 10
// standing, each move pressing down the given fall.
static void unevenStairs(float down) {
  World w;
  w.boxFloor();
  const float risers[] = {0.12f, 0.25f, 0.18f, 0.29f, 0.08f, 0.22f, 0.27f, 0.15f};
  float rise = 0;
  for (int k = 0; k < 8; k++) {
    rise += risers[k];
    float depth = k == 7 ? 10 : 0.5f;
    w.add(w.keep(new btBoxShape(btVector3(depth / 2, rise / 2, 5))), 0, btVector3(2 + k * 0.5f + depth / 2, rise / 2, 0));
  }
  Walker walker(w, btVector3(0, 1.01f, 0));
  for (int i = 0; i < 10; i++) w.step();
  walker.kcc->setWalkDirection(btVector3(0.05f, -down, 0));
  for (int i = 0; i < 200; i++) w.step();
  btVector3 f = walker.feet();
  std::printf("uneven_stairs_fall_%g_feet_y=%.6f\nuneven_stairs_fall_%g_x=%.6f\n", down, f.y(), down, f.x());
}

// Among 200 boxes drawn from seed 7 on the triangle floor, 20,000 moves of 0.1 m, the heading turning 0.01 radians a
// move: a circle of 10 m radius through the start, which keeps to the floor (at 0.002 the circle's 50 m radius took
// the walker off the floor's edge, falling, for most of its moves). A world step after each move.
static void controller() {
  World w;
  w.meshFloor();
  w.world.setForceUpdateAllAabbs(false);
  std::mt19937 rng(7);
  std::uniform_real_distribution<float> u(0, 1);
  for (int i = 0; i < 200; i++) {
    float x = u(rng) * 56 - 28, z = u(rng) * 56 - 28, sx = 1 + 2 * u(rng), sz = 1 + 2 * u(rng);
    w.add(w.keep(new btBoxShape(btVector3(sx / 2, 0.5f, sz / 2))), 0, btVector3(x, 0.5f, z));
  }
  Walker walker(w, btVector3(0, 1.02f, 0));
  w.step();
  const int moves = 20000;
  float farthest = 0;
  auto t = Clock::now();
  for (int i = 0; i < moves; i++) {
    float angle = i * 0.01f;
    walker.kcc->setWalkDirection(btVector3(std::cos(angle) * 0.1f, 0, std::sin(angle) * 0.1f));
    w.step();
    btVector3 at = walker.feet();
    farthest = std::max(farthest, std::max(std::fabs(at.x()), std::fabs(at.z())));
  }
  double s = std::chrono::duration<double>(Clock::now() - t).count();
  std::printf("controller_moves_per_s=%.0f\n", moves / s);
  std::fprintf(stderr, "the controller at most %.2f m from the middle along either axis, its feet at %.2f m\n", farthest,
               walker.feet().y());
}

int main(int argc, char** argv) {
  if (argc > 1 && std::strcmp(argv[1], "controller") == 0) {
    controller();
    return 0;
  }
  if (argc > 1 && std::strcmp(argv[1], "quality") == 0) {
    quality();
    return 0;
  }
  if (argc > 1) {
    std::fprintf(stderr, "usage: physics-scenes [controller|quality]\n");
    return 2;
  }
  mixedHeap();
  ballPen();
  const std::pair<int, int> towers[] = {{10, 9}, {20, 1}, {20, 9}, {16, 9}, {15, 9}};
  for (auto [count, degrees] : towers) turnedTower(count, degrees);
  capsuleStack();
  tiltedPlank(10);
  tiltedPlank(15);
  carriedStack();
  rampThenStep(0.12f);
  rampThenStep(0.2f);
  boardHeap();
  rampSlide();
  rampRoll();
  for (float down : {0.02f, 0.1f, 0.3f}) unevenStairs(down);
}
