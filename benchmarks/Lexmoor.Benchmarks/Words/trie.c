/*
 * The yardstick for the game's word search: a plain prefix tree in C, a child pointer for every letter, searched
 * depth first with a count of each letter held and a count of wilds; without a wild it tries only the letters held.
 *
 * Input on stdin, one number per grapheme (1 and up, 254 for a wild), a line a word:
 *   <words> <racks> <repeats>
 *   then the words, then the racks.
 * Prints the words found per pass and the mean nanoseconds of one search.
 */
#include <stdio.h>
#include <stdlib.h>
#include <string.h>
#include <time.h>

#define LETTERS 32
#define WILD 254

/* Nodes live in one pool and name their children by index; 0 is the root, so it is never a child. */
typedef struct node {
    int child[LETTERS];
    int words;
} node;

static node *pool;
static int used, capacity;

static int new_node(void) {
    if (used == capacity) {
        capacity = capacity ? capacity * 2 : 1024;
        pool = realloc(pool, (size_t)capacity * sizeof(node));
    }
    memset(&pool[used], 0, sizeof(node));
    return used++;
}

static long count;

static void search(const node *n, int *stock, const int *held, int nheld, int wilds) {
    /* Without a wild, only the letters held can go on. */
    int all = wilds > 0;
    int n_try = all ? LETTERS : nheld;
    for (int i = 0; i < n_try; i++) {
        int l = all ? i : held[i];
        int c = n->child[l];
        if (!c)
            continue;
        int tile = stock[l] > 0;
        if (!tile && !all)
            continue;
        count += pool[c].words;
        if (tile) stock[l]--; else wilds--;
        search(&pool[c], stock, held, nheld, wilds);
        if (tile) stock[l]++; else wilds++;
    }
}

static int read_line(int *out, int max) {
    int n = 0, ch, value = 0, in = 0;
    while ((ch = getchar()) != EOF) {
        if (ch >= '0' && ch <= '9') { value = value * 10 + (ch - '0'); in = 1; }
        else {
            if (in && n < max) out[n++] = value;
            value = 0; in = 0;
            if (ch == '\n') return n;
        }
    }
    return in ? -1 : (n ? n : -1);
}

int main(void) {
    int header[3];
    if (read_line(header, 3) != 3) return 2;
    int words = header[0], racks = header[1], repeats = header[2];
    new_node();
    int g[64];
    for (int i = 0; i < words; i++) {
        int len = read_line(g, 64);
        int n = 0;
        for (int k = 0; k < len; k++) {
            int l = g[k] - 1;
            if (!pool[n].child[l]) {
                int c = new_node();
                pool[n].child[l] = c;
            }
            n = pool[n].child[l];
        }
        if (len > 0) pool[n].words++;
    }
    int (*stocks)[LETTERS] = calloc((size_t)racks, sizeof *stocks);
    int *wilds = calloc((size_t)racks, sizeof *wilds);
    int (*held)[LETTERS] = calloc((size_t)racks, sizeof *held);
    int *nheld = calloc((size_t)racks, sizeof *nheld);
    for (int r = 0; r < racks; r++) {
        int len = read_line(g, 64);
        for (int k = 0; k < len; k++) {
            if (g[k] == WILD) wilds[r]++; else stocks[r][g[k] - 1]++;
        }
        for (int l = 0; l < LETTERS; l++)
            if (stocks[r][l]) held[r][nheld[r]++] = l;
    }

    long found = 0;
    struct timespec start, end;
    clock_gettime(CLOCK_MONOTONIC, &start);
    for (int pass = 0; pass < repeats; pass++) {
        count = 0;
        for (int r = 0; r < racks; r++)
            search(&pool[0], stocks[r], held[r], nheld[r], wilds[r]);
        found = count;
    }
    clock_gettime(CLOCK_MONOTONIC, &end);
    double ns = (end.tv_sec - start.tv_sec) * 1e9 + (end.tv_nsec - start.tv_nsec);
    printf("%ld %.1f\n", found, ns / ((double)repeats * racks));
    return 0;
}
